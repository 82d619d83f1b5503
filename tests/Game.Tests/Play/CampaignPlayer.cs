using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Storage;
using Chairside.Game.Content.Customers;
using Chairside.Game.Content.Levels;
using Chairside.Game.LevelPlay;
using Chairside.Game.Shell;
using Chairside.Game.Tools;

namespace Chairside.Game.Tests.Play;

/// <summary>
/// Three ways of playing an authored level through the pointer, from the start of play: the way the level is meant
/// (each offered machine on the hair it is for), with the trimmer alone but perfectly, and carelessly (every offered
/// machine over the whole head).
/// </summary>
internal sealed class CampaignPlayer
{
    private readonly HeadlessHost host;
    private readonly LevelRecipe recipe;

    public CampaignPlayer(HeadlessHost host, LevelRecipe recipe)
    {
        this.host = host;
        this.recipe = recipe;
    }

    private static GameManager Game => GameManager.instance ?? throw new InvalidOperationException("There is no level session.");

    private LevelToolSet Tools => recipe.Tools;

    /// <summary>A returning player who clicked from the menu into <paramref name="recipe"/>'s level and started cutting.</summary>
    public static HeadlessHost Open(LevelRecipe recipe)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Level, recipe.Number - 1);
        var host = GameHost.OpenLevel(store);
        if (!ReferenceEquals(Game.CurrentLevelObject?._character, recipe.Customer.Template))
        {
            throw new InvalidOperationException($"'{recipe.AssetName}' did not open its own customer.");
        }
        host.PressButton("Preview Done Button");
        host.RunFor(1.1f);
        return host;
    }

    /// <summary>
    /// From the level scene's arrival to the shown finish button, playing whichever authored level the session
    /// plays as it is meant.
    /// </summary>
    public static void PlayToWin(HeadlessHost host)
    {
        new LevelPlayer(host).StartPlay();
        var recipe = LevelCatalog.All[LevelAssets.DefinitionIndex(Game.currentLevel)];
        new CampaignPlayer(host, recipe).PlayAsMeant();
        if (!Game.nextButton!.ActiveSelf)
        {
            throw new InvalidOperationException($"{recipe.Name} was not played far enough: {Game.currentprogress} of {Game.expectedProgress}.");
        }
    }

    /// <summary>
    /// The trimmer's guards where the look keeps hair, the razor where it keeps none, then the dye, the transplant and
    /// the nose trimmer; a machine only where it has work.
    /// </summary>
    public void PlayAsMeant()
    {
        var player = new LevelPlayer(host);
        TrimWanted(player);
        if (Tools.Razor)
        {
            Use(player, "Razor Button", () => Game._currentRazor?.SceneObject,
                s => s.ActiveInHierarchy && Wanted(s) && HairTags.IsLayered(s.Tag) && KeptLayers(s) == 0);
        }
        if (Tools.Colour && recipe.Customer.Look.DyeRegion != null)
        {
            host.PressButton(Swatch(recipe.Customer.Look.DyeName));
            Use(player, "Colour Button", () => Game._currentHairColor?.SceneObject,
                s => s.GetComponent<CorrectHair>() is { canColor: true } && !Flagged(s));
        }
        if (Tools.Transplant)
        {
            Use(player, "Transplant Button", () => Game._currentHairTransplant?.SceneObject, s => s.Tag == HairTags.Trans && !Flagged(s));
        }
        if (Tools.NoseTrimmer)
        {
            Use(player, "Nose Button", () => Game._currentNoseTrimmer?.SceneObject, s => s.ActiveInHierarchy && s.Tag == HairTags.NoseHair);
            host.RunFor(2.1f);
        }
    }

    /// <summary>
    /// Whether the look keeps hair that the level's machines change when run over the whole head: a kept layer above
    /// a guard offered, any kept layer where the razor is offered, a kept strand the dye takes.
    /// </summary>
    public static bool KeepsHairTheMachinesTake(LevelRecipe recipe)
    {
        var tools = recipe.Tools;
        int shortest = tools.TrimmerGuards.Count > 0 ? tools.TrimmerGuards.Min() : HairTags.MaxLayer;
        return recipe.Customer.Model.Strands.Any(s => !s.Correct && !s.CanColor && (HairTags.LayerOf(s.Tag) > shortest
            || (tools.Razor && (HairTags.IsLayered(s.Tag) || s.Tag == HairTags.ColorHair))
            || (tools.Colour && Painter.Paints(s.Tag))));
    }

    /// <summary>Every strand a guard the level offers can take without a wrong cut, and nothing else.</summary>
    public void PlayWithTheTrimmerOnly()
    {
        var player = new LevelPlayer(host) { StopAtRequirement = false };
        TrimWanted(player);
    }

    /// <summary>
    /// Each offered machine over every strand it acts on, as a newcomer would who has not looked at the target, in
    /// the order that costs the least: the razor first (every strand it takes is scored once, and the dye then finds
    /// nothing to spoil), then the guards, the dye, the transplant and the nose trimmer.
    /// </summary>
    public void PlayCarelessly()
    {
        // A sweeping hand does not stop at each strand.
        var player = new LevelPlayer(host) { StopAtRequirement = false, FramesPerAim = 3 };
        if (Tools.Razor)
        {
            Use(player, "Razor Button", () => Game._currentRazor?.SceneObject,
                s => s.ActiveInHierarchy && (HairTags.IsLayered(s.Tag) || s.Tag == HairTags.ColorHair));
        }
        foreach (int guard in Tools.TrimmerGuards.OrderByDescending(g => g))
        {
            bool Pending(SceneObject s) => s.ActiveInHierarchy && HairTags.LayerOf(s.Tag) > guard;
            if (Strands().Any(Pending))
            {
                ChooseGuard(guard);
                player.SweepWith("Trimmer Button", () => Game._currentTrimmer, Pending);
            }
        }
        if (Tools.Colour)
        {
            if (recipe.Customer.Look.DyeRegion != null)
            {
                host.PressButton(Swatch(recipe.Customer.Look.DyeName));
            }
            Use(player, "Colour Button", () => Game._currentHairColor?.SceneObject, s => s.ActiveInHierarchy && Painter.Paints(s.Tag) && !Flagged(s));
        }
        if (Tools.Transplant)
        {
            Use(player, "Transplant Button", () => Game._currentHairTransplant?.SceneObject, s => s.Tag == HairTags.Trans && !Flagged(s));
        }
        if (Tools.NoseTrimmer)
        {
            Use(player, "Nose Button", () => Game._currentNoseTrimmer?.SceneObject, s => s.ActiveInHierarchy && s.Tag == HairTags.NoseHair);
            host.RunFor(2.1f);
        }
    }

    /// <summary>
    /// Of the scalp and beard strands the offered machines act on (above the shortest guard, any with the razor, the
    /// dye's), the share that is cut or dyed: how much of the whole head a careless sweep got to.
    /// </summary>
    public float ShareTaken()
    {
        int shortest = Tools.TrimmerGuards.Count > 0 ? Tools.TrimmerGuards.Min() : HairTags.MaxLayer;
        var reachable = Strands().Where(s => HairTags.LayerOf(s.Tag) > shortest
            || (Tools.Razor && (HairTags.IsLayered(s.Tag) || s.Tag == HairTags.ColorHair))
            || (Tools.Colour && Painter.Paints(s.Tag))).ToList();
        return reachable.Count == 0 ? 1f : reachable.Count(s => !s.ActiveSelf || Flagged(s)) / (float)reachable.Count;
    }

    /// <summary>The long guard over what the look keeps at three layers, then the short guard over what it keeps at one or none.</summary>
    private void TrimWanted(LevelPlayer player)
    {
        foreach (var (guard, keeps) in new[] { (LevelToolSet.LongGuard, 3), (LevelToolSet.ShortGuard, 1) })
        {
            if (!Tools.TrimmerGuards.Contains(guard))
            {
                continue;
            }
            bool Pending(SceneObject s) => s.ActiveInHierarchy && Wanted(s) && HairTags.LayerOf(s.Tag) > guard && KeptLayers(s) <= keeps;
            if (Strands().Any(Pending))
            {
                ChooseGuard(guard);
                player.SweepWith("Trimmer Button", () => Game._currentTrimmer, Pending);
            }
        }
    }

    private static void Use(LevelPlayer player, string button, Func<SceneObject?> machine, Func<SceneObject, bool> pending)
    {
        if (Strands().Any(pending))
        {
            player.SweepWith(button, machine, pending);
        }
    }

    private void ChooseGuard(int guard)
    {
        host.PressButton("Trimmer Button");
        host.PressButton($"Guard {guard} Button");
    }

    private static string Swatch(string dyeName) => char.ToUpperInvariant(dyeName[0]) + dyeName[1..] + " Colour";

    private static IEnumerable<SceneObject> Strands() =>
        Game._currentObject!.GetComponentsInChildren<CorrectHair>(includeInactive: true).Select(m => m.SceneObject);

    private static bool Wanted(SceneObject strand) => strand.GetComponent<CorrectHair>() is { _correctHair: true };

    private static bool Flagged(SceneObject strand) => strand.GetComponent<Flag>() is { _flagged: true };

    /// <summary>Layers the look keeps in the strand's region, read from its group's name ("Top remove" is the top).</summary>
    private int KeptLayers(SceneObject strand) =>
        Enum.TryParse<HairRegion>(strand.Parent?.Name.Split(' ')[0], out var region) ? recipe.Customer.Look.KeepLayers(region) : 0;
}
