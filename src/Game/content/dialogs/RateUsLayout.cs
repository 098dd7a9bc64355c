/*
 * Builds the rate-us card and connects it to its RateUsDialog component. Build makes the stars in
 * a loop, each reporting its own index to the dialog when tapped, and Wire collects their lit
 * pictures in the same order, so a star's index is the same on both sides.
 */
namespace MergeArena.Game;

/// <summary>The rate-us card: five stars to tap, the rate button (dim until a star is chosen) and a close cross.</summary>
public static class RateUsLayout
{
    /// <summary>
    /// The row starts at -300 and steps by 150, which is centred for five stars (-300 to 300);
    /// another count needs another start.
    /// </summary>
    public const int Stars = 5;

    public static UiSpec Build()
    {
        var stars = new UiSpec[Stars];
        for (var i = 0; i < Stars; i++)
        {
            // A for loop has one variable for all its rounds, and the click handler runs long
            // after the loop. Without this copy every star would report 5.
            var index = i;
            stars[i] = DialogParts.PlainButton("Star" + i, 130, 130).At(-300 + 150 * i, 0)
                .OnClick<RateUsDialog>(d => d.OnStarButtonClicked(index))[
                Ui.Icon("Off", "star", 120, GameColors.UnlitStar),
                Ui.Icon("On", "star", 120, GameColors.Money).Hidden()];
        }

        return Ui.Node("RateUsDialog").Fill().With<RateUsDialog>().Bind<RateUsDialog>(Wire)[
            Ui.Panel("Card").Size(900, 820).With<FieldBandFit>()[
                Ui.Label("Title", GameTexts.EnjoyingTheGame, 72, GameColors.PlayerBlue, 820).At(0, 300),
                Ui.Label("Question", GameTexts.RateUs, 60, GameColors.PrimaryButton, 820).At(0, 180),
                Ui.Node("Stars").Size(800, 150).At(0, 20)[stars],
                Ui.Button("RateButton", 480, 150, GameColors.BattleButton, Ui.Darker(GameColors.BattleButton)).At(0, -250)
                    .With<CanvasGroup>(g => g.Alpha = 0.5f)
                    .OnClick<RateUsDialog>(d => d.YesClicked())[
                    Ui.Label("Label", GameTexts.Rate, 80, Color.White, 440)],
                Ui.RoundButton("RateUsClose", "close", 110, GameColors.Danger).Anchor(UiAnchor.TopRight).At(-20, -20)
                    .OnClick<RateUsDialog>(d => d.HideClicked())]];
    }

    /// <summary>
    /// The Off picture needs no field: it stays visible in the tree, and only the On picture above
    /// it is collected.
    /// </summary>
    private static void Wire(RateUsDialog d)
    {
        Transform Find(string path) => d.Transform.Find(path) ?? throw new InvalidOperationException("No " + path + " in the rate-us dialog.");
        // Empties the list first, so binding again does not add the stars twice and shift the
        // indices.
        d.starsActive.Clear();
        for (var i = 0; i < Stars; i++) d.starsActive.Add(Find("Card/Stars/Star" + i + "/On").SceneObject.GetComponent<Image>()!);
        d.animatedElements = new List<Transform> { Find("Card/Title"), Find("Card/Question"), Find("Card/Stars"), Find("Card/RateButton") };
        // The group that Build starts at half opacity; the dialog can brighten the button through
        // it.
        d.rateButtonCG = Find("Card/RateButton").SceneObject.GetComponent<CanvasGroup>();
        d.rateButtonBase = Find("Card/RateButton").SceneObject.GetComponent<ButtonBase>();
        d.closeButton = Find("Card/RateUsClose").SceneObject.GetComponent<ButtonBase>();
    }
}
