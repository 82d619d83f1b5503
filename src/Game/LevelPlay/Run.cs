using Chairside.Engine.Core;

namespace Chairside.Game.LevelPlay;

/// <summary>Runs a sand clock on its own and logs its rounds (a stand-alone clock, without a level session).</summary>
public sealed class Run : Component
{
    // Private to the component; internal only so that the scene data can fill it.
    internal SandClock? clock;

    protected override void Start()
    {
        if (clock == null)
        {
            return;
        }
        clock.onRoundStart += OnRoundStart;
        clock.onRoundEnd += OnRoundEnd;
        clock.onAllRoundsCompleted += OnAllRoundsCompleted;
        clock.Begin();
    }

    protected override void OnDestroy()
    {
        if (clock == null)
        {
            return;
        }
        clock.onRoundStart -= OnRoundStart;
        clock.onRoundEnd -= OnRoundEnd;
        clock.onAllRoundsCompleted -= OnAllRoundsCompleted;
    }

    private void OnRoundStart(int round) => Log.Debug("Round Start " + round);

    private void OnRoundEnd(int round) => Log.Debug("Round End " + round);

    private void OnAllRoundsCompleted() => Log.Debug("......Time is over...........");
}
