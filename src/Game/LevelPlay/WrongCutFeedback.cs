/*
 * Watches the game's wrong-hair list and progress after each frame's updates and turns changes
 * into two timed effects. Start records the current values as a baseline, LateUpdate compares
 * against them and starts a countdown for the flash or the number, then advances both. FlashAt
 * places the flash over the cut strand.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Rendering;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;

namespace Chairside.Game.LevelPlay;

/// <summary>
/// Makes a wrong cut show itself: a brief red flash where the strand was, and the progress number turning red
/// whenever the progress falls.
/// </summary>
public sealed class WrongCutFeedback : Component
{
    public const float Seconds = 0.45f;

    /// <summary>The flash: an element whose group alpha fades it out.</summary>
    public CanvasGroup? flash;
    public Label? progressText;
    public Color dropColor = Color.Red;

    /// <summary>
    /// The number's own colour, read at Start, to which it fades back.
    /// </summary>
    private Color progressColor;
    private int wrongSeen;
    private float lastProgress;
    private float flashLeft;
    private float dropLeft;

    protected override void Start()
    {
        progressColor = progressText?.Color ?? Color.White;
        flash?.SceneObject.SetActive(false);
        var game = GameManager.instance;
        wrongSeen = game?.wrongHairList.Count ?? 0;
        lastProgress = game?.currentprogress ?? 0f;
    }

    protected override void LateUpdate()
    {
        var game = GameManager.instance;
        if (game == null)
        {
            return;
        }
        float dt = Time.DeltaTime;
        if (game.wrongHairList.Count > wrongSeen)
        {
            // Several wrong hairs added in one frame give a single flash, at the last of them.
            wrongSeen = game.wrongHairList.Count;
            FlashAt(game.wrongHairList[^1].Transform.Position);
        }
        if (game.currentprogress < lastProgress)
        {
            // A further fall during the fade restarts it from full colour.
            dropLeft = Seconds;
        }
        lastProgress = game.currentprogress;

        if (flash != null && flashLeft > 0f)
        {
            flashLeft = MathF.Max(0f, flashLeft - dt);
            // Runs from 1 down to 0 as the flash fades and grows: at half time t is 0.5, so alpha
            // is 0.5 and scale 1.3.
            float t = flashLeft / Seconds;
            flash.Alpha = t;
            flash.Transform.LocalScale = new Vector3(1.6f - 0.6f * t);
            flash.SceneObject.SetActive(flashLeft > 0f);
        }
        if (progressText != null && dropLeft > 0f)
        {
            dropLeft = MathF.Max(0f, dropLeft - dt);
            // The clamp makes the last step exactly 0, which restores the original colour before
            // this block stops running.
            progressText.Color = Color.Lerp(progressColor, dropColor, dropLeft / Seconds);
        }
    }

    private void FlashAt(Vector3 world)
    {
        var cam = Camera.Main;
        var rect = flash?.GetComponent<RectTransform>();
        if (flash == null || cam == null || rect == null)
        {
            return;
        }
        var screen = cam.WorldToScreenPoint(world);
        // A point behind the camera has no usable screen position, so no flash starts.
        if (screen.Z <= 0f)
        {
            return;
        }
        rect.WorldPosition = EngineRuntime.RequireCurrent().Ui.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        flashLeft = Seconds;
        flash.SceneObject.SetActive(true);
    }
}
