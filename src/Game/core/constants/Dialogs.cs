namespace Brimel.Constants.Generated;

/// <summary>The dialog templates the dialog manager creates dialogs from.</summary>
public sealed class Dialogs
{
    public List<Template> dialogs { get; init; } = new();
}
