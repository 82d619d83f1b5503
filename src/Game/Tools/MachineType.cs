namespace Chairside.Game.Tools;

/// <summary>The five kinds of grooming machine; the numbers are the kinds' own.</summary>
public enum MachineType
{
    Trimmer = 0,
    Razor = 1,
    HairColor = 2,
    HairTransplant = 3,
    NoseTrimmer = 4,
}
