namespace MergeArena.Game;

/// <summary>
/// The save notice: a danger-red card under the top bar, a bold heading over a line of detail, on the
/// top canvas so no dialog covers it.
/// </summary>
public static class SaveNoticeLayout
{
    public static UiSpec Build() =>
        Ui.Node("SaveNotice").Fill().With<SaveNotice>()[
            Ui.Panel("SaveNoticePanel", GameColors.Danger, radius: 44).Anchor(UiAnchor.Top).At(0, -330).Size(1000, 200).Hidden()
                .Bind<Image>(i => Notice(i).panel = i)[
                Ui.Label("SaveNoticeTitle", "", 58, Color.White, 920).Anchor(UiAnchor.Top).At(0, -52)
                    .Bind<Text>(t => Notice(t).title = t),
                Ui.Label("SaveNoticeDetail", "", 42, Color.White, 920).Anchor(UiAnchor.Top).At(0, -132).Size(920, 110)
                    .Then(o => o.GetComponent<Text>()!.Wrap = true)
                    .Bind<Text>(t => Notice(t).detail = t)]];

    private static SaveNotice Notice(Component c) => c.GetComponentInParent<SaveNotice>()!;
}
