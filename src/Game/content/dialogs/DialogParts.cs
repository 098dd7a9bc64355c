namespace MergeArena.Game;

/// <summary>Pieces the dialogs share: an invisible tap area, a bar, the coin shower.</summary>
public static class DialogParts
{
    public const int CoinCount = 50;

    /// <summary>A button that draws nothing of its own (a "No thanks" line, a star): only its children show.</summary>
    public static UiSpec PlainButton(string name, float width, float height) =>
        Ui.Button(name, width, height, Color.Clear, Color.Clear).Then(node =>
        {
            var face = node.GetComponent<Image>()!;
            face.OutlineWidth = 0;
            face.ShadowColor = Color.Clear;
        });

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
