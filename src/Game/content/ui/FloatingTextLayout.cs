namespace MergeArena.Game;

/// <summary>The floating message: big bold text with a heavy dark outline, so it reads on the sky, the grass and a dialog alike.</summary>
public static class FloatingTextLayout
{
    public static UiSpec Build() =>
        Ui.Node("FloatingText").Size(1000, 140).With<FloatingTextAnimation>()
            .Bind<FloatingTextAnimation>(f => f.text = f.GetComponentInChildren<Text>(true))[
            Ui.Label("Message", "", 104, Color.White, 980).Then(o =>
            {
                var text = o.GetComponent<Text>()!;
                text.OutlineWidth = 12f;
                text.OutlineColor = GameColors.FloatingTextOutline;
            })];
}
