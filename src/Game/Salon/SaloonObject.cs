using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;

namespace Chairside.Game.Salon;

/// <summary>
/// One decoration variant of a salon slot. Its owned and in-use flags mirror the store's keys
/// <see cref="objectname"/> + "purchase" and + "select"; a stored value other than 0 and 1 leaves a flag as it was.
/// </summary>
public sealed class SaloonObject : Component
{
    public string objectname = "";
    public int purchaseCost;
    public bool _purchased;
    public bool _selected;
    public bool canUseNormalAnimation;

    protected override void Start()
    {
        CheckIfPurchased();
        CheckIfSelected();
    }

    public void CheckIfPurchased() => _purchased = Mirror(Prefs.GetInt(SaveKeys.Purchase(objectname)), _purchased);

    public void CheckIfSelected() => _selected = Mirror(Prefs.GetInt(SaveKeys.Select(objectname)), _selected);

    public void Purchase()
    {
        Prefs.SetInt(SaveKeys.Purchase(objectname), 1);
        CheckIfPurchased();
    }

    public void Select()
    {
        Prefs.SetInt(SaveKeys.Select(objectname), 1);
        CheckIfSelected();
    }

    public void DeSelect()
    {
        Prefs.SetInt(SaveKeys.Select(objectname), 0);
        CheckIfSelected();
    }

    private static bool Mirror(int stored, bool current) => stored switch
    {
        0 => false,
        1 => true,
        _ => current,
    };
}
