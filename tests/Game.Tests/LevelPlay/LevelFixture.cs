/*
 * Builds a small level scene in code and runs it on a headless host, so that level tests need no
 * real scene. Start registers made-up level definitions and StartAuthored registers the game's own
 * content; both go through the private constructor, whose scene list calls Build when a level
 * scene loads. Build creates the objects, wires them into the GameManager and the HUD, and
 * replaces the fixture's references to them. Tests then usually call Play, drive the Session or
 * Hud, and advance time through Host. Dispose the fixture to end the host.
 */
using System.Numerics;
using Chairside.Engine.Core;
using Chairside.Engine.Hosting;
using Chairside.Engine.Platform;
using Chairside.Engine.Platform.Fakes;
using Chairside.Engine.Scenes;
using Chairside.Engine.Storage;
using Chairside.Engine.UI;
using Chairside.Game.LevelPlay;
using Chairside.Game.Scenes;
using Chairside.Game.Shell;
using Chairside.Game.Tools;
using LevelDefinition = Chairside.Game.LevelPlay.Level;

namespace Chairside.Game.Tests.LevelPlay;

/// <summary>
/// A hand-built level scene in the level's place of the build list (the creative scene's place may hold it too),
/// with a small customer and the HUD pieces the session touches. Each reload rebuilds it, so the latest
/// objects are read through the session.
/// </summary>
internal sealed class LevelFixture : IDisposable
{
    /// <summary>
    /// Store and Extra are set before the host is created, because the scene list hands the host
    /// Build, which reads Extra. The scenes outside Level and CreativeMode are empty, so loading
    /// one brings up no session.
    /// </summary>
    private LevelFixture(IKeyValueStore store, int definitions, Action<LevelFixture, EngineRuntime>? extra, GameScene startScene, bool authored,
        ObjectTemplate? customer = null)
    {
        Store = store;
        Extra = extra;
        Host = new HeadlessHost(
            new SceneList()
                .Add(GameScene.Boot, _ => { })
                .Add(GameScene.MainMenu, _ => { })
                .Add(GameScene.Saloon, _ => { })
                .Add(GameScene.Spare, _ => { })
                .Add(GameScene.Level, rt => Build(rt))
                .Add(GameScene.CreativeMode, rt => Build(rt)),
            store,
            startScene: startScene.BuildIndex,
            prepare: rt =>
            {
                // Authored play registers the real content and returns, so no made-up definition
                // can stand in for a real level.
                if (authored)
                {
                    Chairside.Game.Content.GameContent.Register(rt.Resources);
                    return;
                }
                // Definitions are registered under the prefix followed by 1, 2 and so on, the same
                // one-based numbering that Definition uses.
                for (int n = 1; n <= definitions; n++)
                {
                    var definition = Definition(n);
                    // Overrides the customer that Definition has just set whenever the test passed
                    // its own.
                    definition._character = customer ?? Customer;
                    rt.Resources.Register(LevelAssets.NamePrefix + n, definition);
                }
            });
    }

    public HeadlessHost Host { get; }

    public IKeyValueStore Store { get; }

    public Action<LevelFixture, EngineRuntime>? Extra { get; }

    public RecordingAnalytics Analytics => (RecordingAnalytics)Host.Runtime.Services.Analytics;

    public CountingHaptics Haptics => (CountingHaptics)Host.Runtime.Services.Haptics;

    public CountingMemoryUpkeep Memory => (CountingMemoryUpkeep)Host.Runtime.Services.Memory;

    /// <summary>
    /// Reads the static instance on each call, so after a reload it gives the current session.
    /// Without one it throws at once with a clear message.
    /// </summary>
    public GameManager Session => GameManager.instance ?? throw new InvalidOperationException("No level session.");

    /// <summary>
    /// This and the object properties below are null until Build has run. Each build replaces them,
    /// so a reference a test kept from before a reload points at the old scene's object.
    /// </summary>
    public LevelBasedUIManager Hud { get; private set; } = null!;

    public SceneObject WinPanel { get; private set; } = null!;

    public SceneObject LossPanel { get; private set; } = null!;

    public SceneObject LossMain { get; private set; } = null!;

    public SceneObject LossRefill { get; private set; } = null!;

    public SceneObject GreatImage { get; private set; } = null!;

    public Label AccuracyText { get; private set; } = null!;

    public Image AccuracyBar { get; private set; } = null!;

    public Image LossAccuracyBar { get; private set; } = null!;

    public SceneObject ClipperPanel { get; private set; } = null!;

    public SceneObject PausePanel { get; private set; } = null!;

    public SandClock Clock { get; private set; } = null!;

    /// <summary>
    /// Counts how often a level scene was built, which lets a test tell a reload from play going
    /// on.
    /// </summary>
    public int Builds { get; private set; }

    /// <summary>Customer strands: "keep" strands the level wants to stay, "cut" strands it wants gone.</summary>
    public static readonly ObjectTemplate Customer = new("Customer", () =>
    {
        // The function makes new objects on each run, so strands cut from one customer are not
        // missing from the next.
        var root = new SceneObject("Customer");
        var character = root.AddComponent<Character>();
        for (int i = 0; i < 3; i++)
        {
            var strand = new SceneObject("cut" + i, root) { Tag = "Hair3" };
            strand.AddComponent<CorrectHair>()._correctHair = true;
            // The strands to be cut are also listed as removable, which are the objects the
            // preview hides.
            character._removeableObjects.Add(strand);
        }
        var keep = new SceneObject("keep", root) { Tag = "Hair1" };
        keep.AddComponent<CorrectHair>()._correctHair = false;
        return root;
    });

    /// <param name="startScene">The level scene when not given; the creative scene puts the same objects in its place.</param>
    /// <param name="customer">The customer every level seats; <see cref="Customer"/> when not given.</param>
    public static LevelFixture Start(int definitions = 6, IKeyValueStore? store = null, Action<LevelFixture, EngineRuntime>? extra = null,
        GameScene? startScene = null, ObjectTemplate? customer = null) =>
        new(store ?? new InMemoryKeyValueStore(), definitions, extra, startScene ?? GameScene.Level, authored: false, customer);

    /// <summary>The same scene playing the game's own levels and customers.</summary>
    public static LevelFixture StartAuthored(IKeyValueStore? store = null) =>
        new(store ?? new InMemoryKeyValueStore(), 0, null, GameScene.Level, authored: true);

    /// <summary>Level n (1-based): 10 correct cuts make 100 %, 80 % wins, the reward is 100 × n.</summary>
    public static LevelDefinition Definition(int n) => new()
    {
        levelName = "Lvl" + n,
        _character = Customer,
        totalCorrectHair = 10f,
        requiredPercentage = 80f,
        levelTimer = 30f,
        reward = 100 * n,
        timerRound = 3,
    };

    /// <summary>Runs past the level start's one-second wait: the customer is in the scene.</summary>
    public void WaitForCustomer() => Host.RunFor(1.1f);

    /// <summary>Leaves the preview and starts play.</summary>
    public void Play()
    {
        // The customer has to be seated before the preview can be left, so 1.1 seconds have
        // already passed when play begins.
        WaitForCustomer();
        Session.PreviewDone();
    }

    /// <summary>
    /// Sets the cut count directly and has the session work out progress from it, sparing the test
    /// real cutting. With a fixture definition, 8 of 10 gives 80 %, just enough to win.
    /// </summary>
    public void Score(float score)
    {
        Session.currentCorrectCut = score;
        Session.CalculateProgress();
    }

    public SceneObject Object(string name) => Host.Find(name);

    public Button ButtonOf(string name) => Object(name).GetComponent<Button>()!;

    /// <summary>
    /// Creates the panels first, then wires the HUD, the clock and the session, and adds the
    /// machines last. The names given here are what Object, ButtonOf and the tests search for, so
    /// renaming one breaks those lookups.
    /// </summary>
    private void Build(EngineRuntime rt)
    {
        Builds++;
        var canvas = new SceneObject("Canvas");
        var game = new SceneObject("GameManager");
        var session = game.AddComponent<GameManager>();
        var hudObject = new SceneObject("Hud", canvas);
        Hud = hudObject.AddComponent<LevelBasedUIManager>();

        var mainPanel = Panel("MainGameplayPanel", canvas, true);
        WinPanel = Panel("WinPanel", canvas, false);
        LossPanel = Panel("LossPanel", canvas, false);
        // Both loss parts are children of the loss panel and start off, so a test can see which of
        // them the HUD turns on.
        LossMain = Panel("LossMain", LossPanel, false);
        LossRefill = Panel("LossRefill", LossPanel, false);
        GreatImage = Panel("Great", WinPanel, false);
        // Starts open, so that a clipper choice closing it is a visible change.
        ClipperPanel = Panel("ClipperPanel", canvas, true);
        PausePanel = Panel("PausePanel", canvas, false);
        AccuracyText = new SceneObject("AccuracyText", WinPanel).AddComponent<Label>();
        AccuracyBar = new SceneObject("AccuracyBar", WinPanel).AddComponent<Image>();
        // The bars start empty, so any fill a test reads was put there by the HUD.
        AccuracyBar.FillAmount = 0f;
        LossAccuracyBar = new SceneObject("LossAccuracyBar", LossPanel).AddComponent<Image>();
        LossAccuracyBar.FillAmount = 0f;

        Hud.gameWinPanel = WinPanel;
        Hud.gameLossPanel = LossPanel;
        Hud.mainGameplayPanel = mainPanel;
        Hud.clipperPanel = ClipperPanel;
        Hud.rewardDollerText = new SceneObject("RewardText", WinPanel).AddComponent<Label>();
        Hud.levelTookTimeText = new SceneObject("RoundsText", WinPanel).AddComponent<Label>();
        Hud.accuracyFiller = AccuracyBar;
        Hud.greatImage = GreatImage;
        Hud.acuuracyText = AccuracyText;
        Hud.levelLossTookTimeText = new SceneObject("LossRoundsText", LossPanel).AddComponent<Label>();
        Hud.levelLossAccuracyFiller = LossAccuracyBar;
        Hud.leftSide = new SceneObject("LeftSide", mainPanel).AddComponent<RectTransform>();
        Hud.rightSide = new SceneObject("RightSide", mainPanel).AddComponent<RectTransform>();
        Hud.LossMainPanel = LossMain;
        Hud.LossRefilPanel = LossRefill;

        // The clock sits under the gameplay panel and so leaves the active hierarchy whenever that
        // panel is hidden.
        var clockObject = new SceneObject("SandClock", mainPanel);
        Clock = clockObject.AddComponent<SandClock>();
        Clock.fillTopImage = new SceneObject("Top", clockObject).AddComponent<Image>();
        Clock.fillBottomImage = new SceneObject("Bottom", clockObject).AddComponent<Image>();
        Clock.roundText = new SceneObject("RoundText", clockObject).AddComponent<Label>();
        Clock.sandDotsImage = new SceneObject("Stream", clockObject).AddComponent<Image>();
        Clock.sandPyramidRect = new SceneObject("Heap", clockObject).AddComponent<RectTransform>();

        session.uiManager = Hud;
        session._clock = Clock;
        session.pausePanel = PausePanel;
        session.mainGameplayPanel = mainPanel;
        session.expectedProgressText = new SceneObject("ExpectedText", mainPanel).AddComponent<Label>();
        session.currentProgressText = new SceneObject("ProgressText", mainPanel).AddComponent<Label>();
        session.currentProgressText.Text = "0";
        session.progressFiller = new SceneObject("ProgressBar", mainPanel).AddComponent<Image>();
        session.progressFiller.FillAmount = 0f;
        session.nextButton = Panel("NextButton", mainPanel, false);
        session.gameplayUI = Panel("GameplayUI", canvas, true);
        session.previewUI = Panel("PreviewUI", canvas, false);
        // Has no parent, so hiding the canvas or one of its panels does not affect it.
        session.previewCAm = Panel("PreviewCam", null, false);
        session.firstPopPanel = Panel("FirstPop", canvas, false);
        session.firstPopBackButton = Panel("FirstPopBack", session.firstPopPanel, false);
        session.finger1 = Panel("Finger1", canvas, false);
        session.finger2 = Panel("Finger2", canvas, false);
        session.camOrbit = new SceneObject("MainCamera").AddComponent<OrbitCamera>();
        session.mainTrimmerButton = ToolButton("TrimmerButton", canvas);
        session.razorButton = ToolButton("RazorButton", canvas);
        session.colorButton = ToolButton("ColorButton", canvas);
        // The nose and transplant buttons start disabled, unlike the other tools, so a test can
        // see whether a level enables them.
        session.noseTrimmerButton = ToolButton("NoseButton", canvas, interactable: false);
        session.hairTransplantButton = ToolButton("TransplantButton", canvas, interactable: false);
        session.trimmerButtons.Add(ToolButton("GuardButton0", canvas));
        session.trimmerButtons.Add(ToolButton("GuardButton1", canvas));

        // Makes two models of each machine. Their place in the session's lists is the number the
        // shop saves, so the order of adding must match the number in the name.
        for (int i = 0; i < 2; i++)
        {
            var trimmer = new SceneObject("Trimmer" + i);
            trimmer.AddComponent<Trimmer>();
            new SceneObject("Trimmer" + i + "Head0", trimmer);
            // The second head starts off, which leaves the first as the one in use.
            new SceneObject("Trimmer" + i + "Head1", trimmer).SetActive(false);
            session.allTrimmers.Add(trimmer);
            var razor = new SceneObject("Razor" + i);
            razor.AddComponent<Razor>();
            session.allRazors.Add(razor);
            var nose = new SceneObject("NoseTrimmer" + i);
            nose.AddComponent<NoseTrimmer>();
            session.allNoseTrimmers.Add(nose);
            var transplant = new SceneObject("Transplant" + i);
            // The transplant and colour machines carry a Trimmer component too; the list they are
            // added to is what tells them apart.
            transplant.AddComponent<Trimmer>();
            session.allHairMachines.Add(transplant);
            var color = new SceneObject("Color" + i);
            color.AddComponent<Trimmer>();
            session.allHairColorMachines.Add(color);
        }
        // Runs last so that the callback finds the complete scene and can change or add to it. It
        // runs again on every rebuild, so its changes survive a reload.
        Extra?.Invoke(this, rt);
    }

    /// <summary>
    /// A null parent puts the panel at the root of the scene. The active state given here is the
    /// starting point that tests compare against.
    /// </summary>
    private static SceneObject Panel(string name, SceneObject? parent, bool active)
    {
        var panel = new SceneObject(name, parent);
        panel.AddComponent<RectTransform>();
        panel.SetActive(active);
        return panel;
    }

    private static Button ToolButton(string name, SceneObject parent, bool interactable = true)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<RectTransform>();
        var button = o.AddComponent<Button>();
        button.Interactable = interactable;
        return button;
    }

    public void Dispose() => Host.Dispose();
}
