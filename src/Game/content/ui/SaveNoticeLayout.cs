namespace MergeArena.Game;

/// <summary>
/// The save notice: a danger-red card under the top bar's panels, above the progression strip, a bold heading over a line of detail, on the
/// top canvas so no dialog covers it.
/// </summary>
public static class SaveNoticeLayout
{
    public static UiSpec Build() =>
        Ui.Node("SaveNotice").Fill().With<SaveNotice>()[
            Ui.Panel("SaveNoticePanel", GameColors.Danger, radius: 44).Anchor(UiAnchor.Top).At(0, -405).Size(1000, 170).Hidden()
                .Bind<Image>(i => Notice(i).panel = i)[
                Ui.Label("SaveNoticeTitle", "", 56, Color.White, 920).Anchor(UiAnchor.Top).At(0, -22)
                    .Bind<Text>(t => Notice(t).title = t),
                Ui.Label("SaveNoticeDetail", "", 40, Color.White, 920).Anchor(UiAnchor.Top).At(0, -98).Size(920, 60)
                    .Then(o => o.GetComponent<Text>()!.Wrap = true)
                    .Bind<Text>(t => Notice(t).detail = t)]];

    private static SaveNotice Notice(Component c) => c.GetComponentInParent<SaveNotice>()!;
}
