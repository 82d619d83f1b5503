using Chairside.Engine.Core;
using Chairside.Game.LevelPlay;

namespace Chairside.Game.Reactions;

/// <summary>
/// The level's customer answers the work: a wince at each wrong cut or wrong colour (the score going down), a
/// pleased look as the progress passes the requirement, delight from the win on (through its panel) after a cut
/// good enough for the praise (pleased below it), disappointment from a loss on. The eyes follow the machine while
/// it is in use. It reads the level session as it stands after each frame's work.
/// </summary>
public sealed class CustomerReactions : Component
{
    private SceneObject? customer;
    private CustomerFace? face;
    private int wrongSeen;
    private float lastScore;
    private float lastProgress;

    protected override void LateUpdate()
    {
        var game = GameManager.instance;
        if (game == null || !FaceFound(game))
        {
            return;
        }
        if (game.wrongHairList.Count > wrongSeen || game.currentCorrectCut < lastScore)
        {
            face!.React(Expression.Wincing);
        }
        float required = game.expectedProgress;
        if (required > 0f && lastProgress < required && game.currentprogress >= required)
        {
            face!.React(Expression.Pleased);
        }
        Remember(game);
        var mood = MoodOf(game);
        // The outcome is the moment that counts: it does not wait for a wince or a smile to play out.
        face!.SetMood(mood, cutShort: mood != face.Mood && mood != Expression.Neutral);
        face.lookAt = game._usingMachine ? MachineInHand(game) : null;
    }

    /// <summary>The face of the customer in the chair; a new customer starts from the session as it is.</summary>
    private bool FaceFound(GameManager game)
    {
        var seated = game._currentObject;
        if (!ReferenceEquals(seated, customer))
        {
            customer = seated;
            face = seated?.GetComponentInChildren<CustomerFace>();
            Remember(game);
        }
        return face != null && face.IsAlive;
    }

    private void Remember(GameManager game)
    {
        wrongSeen = game.wrongHairList.Count;
        lastScore = game.currentCorrectCut;
        lastProgress = game.currentprogress;
    }

    private static Expression MoodOf(GameManager game) => game.uiManager?.Won switch
    {
        true => game.currentprogress / 100f >= LevelBasedUIManager.PraiseAccuracy ? Expression.Delighted : Expression.Pleased,
        false => Expression.Unhappy,
        _ => Expression.Neutral,
    };

    /// <summary>The level shows one machine at a time: the one in use is the one out.</summary>
    private static SceneObject? MachineInHand(GameManager game)
    {
        static SceneObject? Out(SceneObject? machine) => machine is { ActiveInHierarchy: true } ? machine : null;
        return Out(game._currentTrimmer) ?? Out(game._currentRazor?.SceneObject) ?? Out(game._currentNoseTrimmer?.SceneObject)
            ?? Out(game._currentHairColor?.SceneObject) ?? Out(game._currentHairTransplant?.SceneObject);
    }
}
