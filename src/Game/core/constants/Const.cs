using Brimel.Constants.Generated;
using MergeArena.Game;

namespace Brimel.Constants;

/// <summary>
/// The shared constants asset: colours, ease curves, dialog templates, materials and sprites that code refers to by name.
/// Content builds and loads it at start-up; each group is reached through its static accessor.
/// </summary>
public sealed class Const : AssetSingleton<Const>
{
    public Colors colors { get; init; } = new();

    public Curves curves { get; init; } = new();

    public Dialogs dialogs { get; init; } = new();

    public Materials materials { get; init; } = new();

    public Sprites sprites { get; init; } = new();

    public Meshes meshes { get; init; } = new();

    public Fonts fonts { get; init; } = new();

    public static Colors Colors => Loaded().colors;

    public static Curves Curves => Loaded().curves;

    public static Dialogs Dialogs => Loaded().dialogs;

    public static Materials Materials => Loaded().materials;

    public static Sprites Sprites => Loaded().sprites;

    public static Meshes Meshes => Loaded().meshes;

    public static Fonts Fonts => Loaded().fonts;

    private static Const Loaded() =>
        Instance ?? throw new InvalidOperationException("The constants asset is not loaded; content loads it when the game starts.");
}
