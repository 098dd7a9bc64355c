using Brimel.Constants;

namespace MergeArena.Game;

/// <summary>One cell of the progression strip: its level, a square tinted by its state, and the boss and chest icons.</summary>
public sealed class ProgressionPanelEntry : Component
{
    public Image? square;
    public SceneObject? skull;
    public SceneObject? BossIcon;
    public SceneObject? Chest;
    public int Level;

    public ProgressionPanelEntryState State { get; private set; }

    public void SetState(ProgressionPanelEntryState state)
    {
        State = state;
        if (!square.IsAlive()) return;
        var colors = Const.Colors;
        square.Color = state switch
        {
            ProgressionPanelEntryState.ACTIVE => colors.progressionPanelActive,
            ProgressionPanelEntryState.CURRENT => colors.progressionPanelCurrent,
            _ => colors.progressionPanelInactive,
        };
    }
}
