using Chairside.Engine.Core;

namespace Chairside.Game.Salon;

/// <summary>Shows the stored choice of each of its slots when its scene starts (the salon, and the level's backdrop).</summary>
public sealed class RetriveSaloonData : Component
{
    public List<SaloonObjectParent> _allSaloonParents = new();

    protected override void Start()
    {
        foreach (var slot in _allSaloonParents)
        {
            slot.CheckWhichChildIsSelected();
        }
    }
}
