namespace MergeArena.Game;

/// <summary>Templates whose tree is a UI layout (dialogs): the copy's root is a UI node laid out by the given layout.</summary>
public static class UiTemplates
{
    public static Template Register(string name, UiSpec spec, string? folder = null) =>
        UiNode.RegisterTemplate(name, root => spec.Apply(root), folder);
}
