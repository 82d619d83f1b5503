namespace Chairside.Game.LevelPlay;

// The round clock: starting it, extra rounds after a loss, and the verdict when all rounds are over.
public sealed partial class GameManager
{
    public void StartClock()
    {
        if (_clock == null)
        {
            return;
        }
        _clock.currentRound = 0;
        // A restart after extra rounds must not hear every event twice.
        UnsubscribeFromClock(_clock);
        _clock.onRoundStart += OnRoundStart;
        _clock.onRoundEnd += OnRoundEnd;
        _clock.onAllRoundsCompleted += OnAllRoundsCompleted;
        _clock.Begin();
    }

    public void ExtraSandClock()
    {
        _clock?.SetRoundText(CurrentLevelObject?.timerRound ?? 0);
        StartClock();
    }

    public void CheckSands()
    {
        if (_clock == null)
        {
            return;
        }
        _clock.totalRounds = RoundLimit;
        _clock.SetRoundText(CurrentLevelObject?.timerRound ?? 0);
    }

    private void OnRoundStart(int round)
    {
    }

    private void OnRoundEnd(int round)
    {
    }

    // Strictly above the requirement: a progress exactly equal to it wins only through the next button.
    private void OnAllRoundsCompleted()
    {
        _gameOver = true;
        if (currentprogress > expectedProgress)
        {
            IncreaseLevel();
            CallGameWin();
        }
        else
        {
            CallGameLoss(true);
        }
    }

    private void UnsubscribeFromClock(SandClock clock)
    {
        clock.onRoundStart -= OnRoundStart;
        clock.onRoundEnd -= OnRoundEnd;
        clock.onAllRoundsCompleted -= OnAllRoundsCompleted;
    }
}
