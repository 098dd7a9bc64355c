namespace MergeArena.Game;

/// <summary>The dialog layer: its manager, the keyboard's Escape, and the dim that every dialog shows over.</summary>
public static class DialogLayerLayout
{
    public static UiSpec Build(Canvas canvas) =>
        // Escape first: a second dialog manager destroys its own node as it wakes.
        Ui.Node("DialogLayer").Fill().With<EscapeKey>().With<DialogMgr>(m => m.currentCanvas = canvas)
            .Bind<DialogMgr>(m => m.dialogBackground = m.GetComponentInChildren<DialogBackground>(true))[
            Ui.Layer("DialogBackground", Color.Clear).Fill()
                .With<ButtonBaseEventTrigger>()
                .With<DialogBackground>()
                .Bind<DialogBackground>(b =>
                {
                    b.background = b.GetComponent<Image>();
                    b.buttonBaseEventTrigger = b.GetComponent<ButtonBaseEventTrigger>();
                })];
}
