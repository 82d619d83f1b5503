using Chairside.Engine.Scenes;

namespace Chairside.Game.Shell;

/// <summary>
/// A scene of the game's build list: its build index and its name, the one place either is written.
/// Load by <see cref="Name"/>; ask <see cref="IsActive"/> for "in this scene" rules.
/// </summary>
public sealed record GameScene(int BuildIndex, string Name)
{
    public static readonly GameScene Boot = new(0, "Boot");
    public static readonly GameScene MainMenu = new(1, "Main Menu");
    public static readonly GameScene Saloon = new(2, "Saloon");
    public static readonly GameScene Spare = new(3, "Spare");
    public static readonly GameScene Level = new(4, "Level");
    public static readonly GameScene CreativeMode = new(5, "Creative Mode");

    /// <summary>Whether the current runtime's active scene is this one.</summary>
    public bool IsActive => Is(SceneControl.Active);

    public bool Is(Scene scene) => scene.BuildIndex == BuildIndex && scene.Name == Name;

    // The record's own printing would read IsActive, which needs a running engine.
    public override string ToString() => $"{BuildIndex} {Name}";
}
