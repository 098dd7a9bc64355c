using System.Numerics;

namespace MergeArena.Game;

/// <summary>The simulated network's banner: a strip along the bottom of the screen, over the game.</summary>
internal sealed class SimulatedBanner : Component
{
    public const float Height = 150f;

    private SimulatedAdNetwork _network = null!;

    public static SimulatedBanner Create(SimulatedAdNetwork network)
    {
        var canvas = UiNode.CreateCanvas("SimulatedBanner");
        canvas.SortOrder = SimulatedAdScreen.SortOrder - 1;
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var strip = UiNode.Create("Strip", canvas.Transform).AddComponent<Image>();
        var rect = strip.RectTransform;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, Height);
        rect.AnchoredPosition = Vector2.Zero;
        strip.Color = GameColors.PanelOutline;
        var text = UiNode.Create("Text", strip.Transform).AddComponent<Text>();
        text.RectTransform.Stretch();
        text.Show(GameTexts.AdBanner);
        text.FontSize = 40;
        text.Bold = true;
        text.Color = GameColors.Money;
        var banner = canvas.SceneObject.AddComponent<SimulatedBanner>(b => b._network = network);
        strip.SceneObject.AddComponent<ClickRelay>(r => r.Clicked = banner.Tapped);
        AdBannerSpace.Track(rect);
        // Placed at once, so the screens read its real size from the first frame it shows.
        UiSystem.Current.Refresh();
        return banner;
    }

    private void Tapped() => _network.BannerTapped();
}
