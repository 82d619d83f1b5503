using Chairside.Engine.Core;
using Chairside.Engine.Timing;
using Chairside.Engine.Tweens;

namespace Chairside.Game.Menu;

/// <summary>A short message of the shop ("not enough money") that shows with a pop and goes by itself.</summary>
public sealed class ShopCue : Component
{
    public const float Seconds = 1.8f;

    private float left;

    public bool Showing => left > 0f;

    public void Show()
    {
        left = Seconds;
        SceneObject.SetActive(true);
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.PunchScale(new System.Numerics.Vector3(0.18f), 0.4f, vibrato: 6).SetRealTime();
    }

    public void Hide()
    {
        left = 0f;
        SceneObject.SetActive(false);
    }

    // Real time, so the message goes even while something else holds game time still.
    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f)
        {
            SceneObject.SetActive(false);
        }
    }
}
