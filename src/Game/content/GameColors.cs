namespace MergeArena.Game;

/// <summary>The game's palette: a bright toy-box look, player side cool, enemies warm.</summary>
public static class GameColors
{
    public static readonly Color SkyTop = Color.FromHex("#8FD3FF");
    public static readonly Color SkyBottom = Color.FromHex("#DDF3FF");
    public static readonly Color Grass = Color.FromHex("#7BC86C");
    public static readonly Color SlotTile = Color.FromHex("#BFE3A8");

    public static readonly Color Panel = Color.FromHex("#FFFFFF").WithAlpha(0.92f);
    public static readonly Color PanelOutline = Color.FromHex("#2B3A55");
    public static readonly Color PrimaryButton = Color.FromHex("#FF9F1C");
    public static readonly Color PrimaryButtonEdge = Color.FromHex("#D9770B");
    public static readonly Color BattleButton = Color.FromHex("#38B000");
    public static readonly Color Disabled = Color.FromHex("#9AA5B1");

    public static readonly Color Money = Color.FromHex("#FFC93C");
    public static readonly Color Diamonds = Color.FromHex("#4FD1FF");
    public static readonly Color Keys = Color.FromHex("#FFB347");
    public static readonly Color Danger = Color.FromHex("#FF4D4D");

    public static readonly Color PlayerHealthBar = Color.FromHex("#3DDC84");
    public static readonly Color EnemyHealthBar = Color.FromHex("#FF5A5F");

    public static readonly Color PlayerBlue = Color.FromHex("#3A86FF");
    public static readonly Color PlayerTeal = Color.FromHex("#2EC4B6");
    public static readonly Color PlayerDeep = Color.FromHex("#1D3557");
    public static readonly Color EnemyOrange = Color.FromHex("#FF7F3F");
    public static readonly Color EnemyRed = Color.FromHex("#E63946");
    public static readonly Color EnemyDeep = Color.FromHex("#6A1B1B");
}
