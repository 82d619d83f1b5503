using System.Collections;
using Chairside.Engine.Core;
using Chairside.Engine.Maths;
using Chairside.Engine.Scenes;
using Chairside.Engine.Timing;
using Chairside.Engine.UI;

namespace Chairside.Game.Shell;

/// <summary>
/// Changes scene by name behind a loading canvas. The bar never runs faster than one full bar a second,
/// and the new scene activates only once it has reached 0.9 (drawn full).
/// </summary>
public sealed class LevelLoader : Component
{
    public static LevelLoader? instance => SingleInstance.Of<LevelLoader>();

    public SceneObject? _loaderCanvas;

    public Image? _progressFiller;

    protected override void Awake() => SingleInstance.Claim(this);

    public void LoadScene(string sceneName) => StartRoutine(LoadSceneAsync(sceneName));

    private IEnumerator LoadSceneAsync(string sceneName)
    {
        SetFill(0f);
        _loaderCanvas?.SetActive(true);
        var operation = SceneControl.LoadAsync(sceneName);
        if (operation == null)
        {
            // The engine has logged the unknown name; the canvas stays up.
            yield break;
        }
        operation.AllowSceneActivation = false;
        float progress = 0f;
        while (!operation.IsDone)
        {
            // Real frame time: a long frame moves the bar by as much as it lasted.
            progress = MathX.MoveTowards(progress, operation.Progress, Time.UnscaledDeltaTime);
            SetFill(progress);
            if (progress >= 0.9f)
            {
                SetFill(1f);
                operation.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    private void SetFill(float amount)
    {
        if (_progressFiller != null)
        {
            _progressFiller.FillAmount = amount;
        }
    }
}
