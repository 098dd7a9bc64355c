namespace MergeArena.Game;

/// <summary>Pieces the dialogs share: an invisible tap area, "No thanks", a bar, the coin shower.</summary>
public static class DialogParts
{
    public const int CoinCount = 50;

    /// <summary>The name of the text of <see cref="NoThanks"/>.</summary>
    public const string NoThanksText = "NoThanksText";

    /// <summary>A button that draws nothing of its own (a "No thanks" line, a star): only its children show.</summary>
    public static UiSpec PlainButton(string name, float width, float height) =>
        Ui.Button(name, width, height, Color.Clear, Color.Clear).Then(node =>
        {
            var face = node.GetComponent<Image>()!;
            face.OutlineWidth = 0;
            face.ShadowColor = Color.Clear;
        });

    /// <summary>
    /// "No thanks": white on a dark pill that fades in with the text, so the way out reads at a glance
    /// on the dim without outshining the offer above it.
    /// </summary>
    public static UiSpec NoThanks(string name) =>
        PlainButton(name, 380, 70).Then(o => o.GetComponent<Image>()!.CornerRadius = 35)
            .With<BackingFade>().Bind<BackingFade>(f =>
            {
                f.backing = f.GetComponent<Image>()!;
                f.label = f.Transform.Find(NoThanksText)!.SceneObject.GetComponent<Text>()!;
            })[
            // No outline: the pill gives the contrast, and a fading outline would tint the text.
            Ui.Label(NoThanksText, GameTexts.NoThanks, 48, Color.White, 340).Then(o => o.GetComponent<Text>()!.OutlineWidth = 0)];

    /// <summary>A bar's track and its fill, driven by the track's <see cref="Slider"/>; size and place it like any node.</summary>
    public static UiSpec Track(string name, Color track, Color fill, float radius, float inset = 0f) =>
        Ui.Layer(name, track, radius: radius)
            .With<Slider>().Bind<Slider>(s => s.Fill = s.Transform.Find("Fill")!.SceneObject.GetComponent<Image>())[
            Ui.Layer("Fill", fill, radius: radius - inset).Fill(inset, inset, inset, inset)];

    /// <summary>Fifty hidden coins that <see cref="UICoinsAnimation"/> flies to a counter.</summary>
    public static UiSpec Coins() => Shower("CoinsAnimation", "coin", CoinCount);

    /// <summary><paramref name="count"/> hidden pictures of <paramref name="sprite"/> that <see cref="UICoinsAnimation"/> flies to a counter.</summary>
    public static UiSpec Shower(string name, string sprite, int count)
    {
        var pieces = new UiSpec[count];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = Ui.Icon("Piece" + i, sprite, 80).Hidden();
        return Ui.Node(name).Size(10, 10).With<UICoinsAnimation>()
            .Bind<UICoinsAnimation>(a =>
            {
                a.coins.Clear();
                for (var i = 0; i < count; i++) a.coins.Add(a.Transform.Find("Piece" + i)!);
            })[pieces];
    }
}
