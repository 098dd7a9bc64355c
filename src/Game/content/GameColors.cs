/*
 * Holds fixed colours grouped by where they appear, with no logic: each field is set once when the
 * class is initialised and is read-only afterwards. C# runs static initialisers from top to
 * bottom, so a colour or list that refers to another field must stand below it, or it would pick
 * up that field's unset default. Equal hex literals are not linked: changing one leaves its twins
 * as they were. The two helmet lists run in parallel, 24 entries each, so index 0 to 23 must mean
 * the same skin in both.
 */
namespace MergeArena.Game;

/// <summary>
/// The game's palette, the one place every colour is tuned: a bright toy-box look, player side cool,
/// enemies warm. The constants asset's named colours and the unit palette read from here.
/// </summary>
public static class GameColors
{
    // Sky, ground and light.
    public static readonly Color SkyTop = Color.FromHex("#8FD3FF");
    /// <summary>
    /// The backpack entry's fill takes its value from this field and follows a change here; the
    /// spawn sparkle and the ally spark only repeat the hex and do not.
    /// </summary>
    public static readonly Color SkyBottom = Color.FromHex("#DDF3FF");
    public static readonly Color Grass = Color.FromHex("#7BC86C");
    public static readonly Color SlotTile = Color.FromHex("#BFE3A8");
    /// <summary>
    /// The merge burst and the attack spark carry the same hex as separate literals, so a new
    /// highlight shade has to be entered there too if the three are to stay alike.
    /// </summary>
    public static readonly Color SlotHighlight = Color.FromHex("#FFE066");
    public static readonly Color SceneAmbient = new(0.55f, 0.6f, 0.7f);

    // Screens and dialogs.
    // Opaque: nothing behind a card shows through its text; a dialog's only translucent layer is the dim behind it.
    public static readonly Color Panel = Color.FromHex("#FFFFFF");
    public static readonly Color PanelOutline = Color.FromHex("#2B3A55");
    /// <summary>
    /// Black at a quarter opacity: with ordinary alpha blending a channel of 0.8 beneath it drops
    /// to 0.8 × 0.75 = 0.6.
    /// </summary>
    public static readonly Color PanelShadow = new(0f, 0f, 0f, 0.25f);
    public static readonly Color PrimaryButton = Color.FromHex("#FF9F1C");
    public static readonly Color PrimaryButtonEdge = Color.FromHex("#D9770B");
    public static readonly Color BattleButton = Color.FromHex("#38B000");
    public static readonly Color Disabled = Color.FromHex("#9AA5B1");
    /// <summary>
    /// At 0.55 opacity the scene stays visible but dark: a white pixel's red becomes 0.05 × 0.55 +
    /// 1 × 0.45, about 0.48. The blue channel is the strongest, so the dim leans to navy rather
    /// than grey.
    /// </summary>
    public static readonly Color ScreenDim = new(0.05f, 0.08f, 0.16f, 0.55f);
    public static readonly Color FloatingTextOutline = new(0.09f, 0.12f, 0.2f);

    /// <summary>The screen flash at its brightest: a light veil, never a glare.</summary>
    public static readonly Color ScreenFlash = Color.White.WithAlpha(0.4f);
    /// <summary>
    /// Black with a low alpha darkens whatever lies beneath instead of painting a colour of its
    /// own, so the empty slot, the unlit star and the empty backpack cell suit any background. The
    /// alphas differ: 0.18, 0.2 and 0.1.
    /// </summary>
    public static readonly Color EmptyKeySlot = new(0f, 0f, 0f, 0.18f);
    public static readonly Color UnlitStar = new(0f, 0f, 0f, 0.2f);
    /// <summary>
    /// Lets 45 percent of what is beneath show through, so a locked skin can still be made out.
    /// </summary>
    public static readonly Color LockedSkin = new(0.35f, 0.38f, 0.45f, 0.55f);
    /// <summary>
    /// Lets only 15 percent through, which leaves little more than the unit's outline.
    /// </summary>
    public static readonly Color LockedUnitSilhouette = new(0.08f, 0.1f, 0.18f, 0.85f);
    public static readonly Color EmptyBackpackCell = new(0f, 0f, 0f, 0.1f);
    /// <summary>
    /// Reads a field declared further up; moved above the sky colours, it would be initialised
    /// before they have a value.
    /// </summary>
    public static readonly Color BackpackEntry = SkyBottom;
    public static readonly Color BackpackEntryEdge = SkyTop;

    // Currencies and warnings.
    public static readonly Color Money = Color.FromHex("#FFC93C");
    public static readonly Color Diamonds = Color.FromHex("#4FD1FF");
    /// <summary>
    /// The same hex as the first enemy step, EnemyAmber, but a literal of its own: retuning the
    /// enemy ramp leaves the keys alone.
    /// </summary>
    public static readonly Color Keys = Color.FromHex("#FFB347");
    public static readonly Color Danger = Color.FromHex("#FF4D4D");
    /// <summary>
    /// Full red with no green or blue, harsher than the softer Danger above; the two are tuned
    /// separately.
    /// </summary>
    public static readonly Color NotEnoughMoney = new(1f, 0f, 0f);

    /// <summary>
    /// The health bars have their own values apart from the side ramps, so recolouring the units
    /// does not touch them.
    /// </summary>
    public static readonly Color PlayerHealthBar = Color.FromHex("#3DDC84");
    public static readonly Color EnemyHealthBar = Color.FromHex("#FF5A5F");

    // The two sides; each unit level steps along its side's ramp, light first, deep last.
    public static readonly Color PlayerBlue = Color.FromHex("#3A86FF");
    public static readonly Color PlayerTeal = Color.FromHex("#2EC4B6");
    public static readonly Color PlayerViolet = Color.FromHex("#5E60CE");
    public static readonly Color PlayerDeep = Color.FromHex("#1D3557");
    public static readonly Color EnemyAmber = Color.FromHex("#FFB347");
    public static readonly Color EnemyOrange = Color.FromHex("#FF7F3F");
    public static readonly Color EnemyRed = Color.FromHex("#E63946");
    public static readonly Color EnemyDeep = Color.FromHex("#6A1B1B");
    /// <summary>
    /// The order in this list sets the steps, not the order of the fields above: teal is index 0,
    /// blue 1, violet 2, deep 3. Four entries allow indexes 0 to 3 only; a reader with a higher
    /// unit level has to bring it into that range first.
    /// </summary>
    public static readonly IReadOnlyList<Color> PlayerRamp = [PlayerTeal, PlayerBlue, PlayerViolet, PlayerDeep];
    /// <summary>
    /// Keeps the same length as the player's ramp, so an index valid for one side is valid for the
    /// other; a step added to one belongs in both.
    /// </summary>
    public static readonly IReadOnlyList<Color> EnemyRamp = [EnemyAmber, EnemyOrange, EnemyRed, EnemyDeep];

    // Unit parts and arms.
    public static readonly Color UnitBelly = Color.FromHex("#FFE8B0");
    public static readonly Color UnitEye = Color.FromHex("#1B1B2F");
    public static readonly Color UnitHorn = Color.FromHex("#FFF4DC");
    public static readonly Color Wood = Color.FromHex("#8B5A2B");
    public static readonly Color BowString = Color.FromHex("#F1F1F1");
    /// <summary>
    /// The first boss helmet repeats this hex as a literal and does not follow a change here.
    /// </summary>
    public static readonly Color Steel = Color.FromHex("#B8C4D0");

    /// <summary>The helmet skins' metals by skin id (the painted icons and the helmet models alike).</summary>
    public static readonly IReadOnlyList<Color> HelmetSkins =
    [
        Color.FromHex("#C9D3DE"), Color.FromHex("#C9D3DE"), Color.FromHex("#FFC93C"), Color.FromHex("#9AA5B1"),
        Color.FromHex("#FFC93C"), Color.FromHex("#6C7A89"), Color.FromHex("#E8ECF2"), Color.FromHex("#4FB3F6"),
        Color.FromHex("#38B000"), Color.FromHex("#FF6B3D"), Color.FromHex("#9B6BFF"), Color.FromHex("#2EC4B6"),
        Color.FromHex("#FF4D4D"), Color.FromHex("#3A3F58"), Color.FromHex("#FFD23F"), Color.FromHex("#FF6FB5"),
        Color.FromHex("#2EC4B6"), Color.FromHex("#FFD23F"), Color.FromHex("#3A3F58"), Color.FromHex("#9B6BFF"),
        Color.FromHex("#FF6B3D"), Color.FromHex("#C9D3DE"), Color.FromHex("#5E60CE"), Color.FromHex("#3DDC84"),
    ];

    /// <summary>The helmet skins' ornament colours by skin id.</summary>
    public static readonly IReadOnlyList<Color> HelmetAccents =
    [
        Color.FromHex("#8A97A8"), Color.FromHex("#FFF1D6"), Color.FromHex("#FF4D4D"), Color.FromHex("#2B3A55"),
        Color.FromHex("#4FD1FF"), Color.FromHex("#D8DEE6"), Color.FromHex("#FFFFFF"), Color.FromHex("#FF6FB5"),
        Color.FromHex("#FFC93C"), Color.FromHex("#FFE6B3"), Color.FromHex("#FFD23F"), Color.FromHex("#E6FFFB"),
        Color.FromHex("#FFC93C"), Color.FromHex("#FF4D4D"), Color.FromHex("#9B6BFF"), Color.FromHex("#FFFFFF"),
        Color.FromHex("#1D3557"), Color.FromHex("#E63946"), Color.FromHex("#4FD1FF"), Color.FromHex("#FFD23F"),
        Color.FromHex("#38B000"), Color.FromHex("#3A86FF"), Color.FromHex("#FFC93C"), Color.FromHex("#FF4D4D"),
    ];

    /// <summary>The bosses' helmets, one per helmet a boss carries.</summary>
    public static readonly IReadOnlyList<Color> BossHelmets =
        [Color.FromHex("#B8C4D0"), Color.FromHex("#FFC93C"), Color.FromHex("#2B3A55"), Color.FromHex("#E63946")];

    // Board props and effects.
    public static readonly Color ChestWood = Color.FromHex("#A0622D");
    public static readonly Color HandSkin = Color.FromHex("#FFD7B5");
    /// <summary>
    /// Start and end of the spawn sparkle repeat the two sky hexes, the paler one first.
    /// </summary>
    public static readonly Color SpawnSparkle = Color.FromHex("#DDF3FF");
    public static readonly Color SpawnSparkleEnd = Color.FromHex("#8FD3FF");
    public static readonly Color MergeBurst = Color.FromHex("#FFE066");
    public static readonly Color AllySpark = Color.FromHex("#DDF3FF");
    public static readonly Color EnemySpark = Color.FromHex("#FFF4DC");
    public static readonly Color Fire = Color.FromHex("#FFD166");
    public static readonly Color FireEnd = Color.FromHex("#E63946");
    /// <summary>
    /// Six hex digits carry no alpha, so the translucency is added by WithAlpha; a new hex here
    /// keeps the 0.45.
    /// </summary>
    public static readonly Color Smoke = Color.FromHex("#6E6E80").WithAlpha(0.45f);
    public static readonly Color SmokeEnd = Color.FromHex("#9AA5B1");
    public static readonly Color SlashEnd = Color.FromHex("#4FD1FF");
    /// <summary>
    /// Shares its hex with EnemyOrange, the attack spark's end and the wheel's fire sector, each a
    /// separate literal.
    /// </summary>
    public static readonly Color FireBall = Color.FromHex("#FF7F3F");

    // Boosters and powers on the units: rings under them, their sparkles, the freeze's tint.
    public static readonly Color HealthRing = Color.FromHex("#3DDC84");
    public static readonly Color AttackRing = Color.FromHex("#FF9F1C");
    public static readonly Color HealSpark = Color.FromHex("#B9FFD2");
    /// <summary>
    /// Ends on the health ring's green, so the sparkles run into the ring's colour; change the two
    /// together.
    /// </summary>
    public static readonly Color HealSparkEnd = Color.FromHex("#3DDC84");
    public static readonly Color AttackSpark = Color.FromHex("#FFE066");
    public static readonly Color AttackSparkEnd = Color.FromHex("#FF7F3F");
    /// <summary>
    /// Close to SkyTop but not equal: the green is D8 here and D3 there, so the two must not be
    /// merged as duplicates.
    /// </summary>
    public static readonly Color FrostTint = Color.FromHex("#8FD8FF");
    public static readonly Color FrostSpark = Color.FromHex("#F2FBFF");
    public static readonly Color FrostSparkEnd = Color.FromHex("#4FD1FF");

    // The spin wheel's sectors, one colour a power.
    public static readonly Color WheelHealth = Color.FromHex("#3DDC84");
    /// <summary>
    /// Matches the fireball's hex, as the health sector matches the health ring and the freeze
    /// sector the end of the frost spark. A power recoloured on the wheel alone would no longer
    /// match its effect on the field.
    /// </summary>
    public static readonly Color WheelFire = Color.FromHex("#FF7F3F");
    public static readonly Color WheelGladiator = Color.FromHex("#9B5DE5");
    public static readonly Color WheelAttackSpeed = Color.FromHex("#FFC93C");
    public static readonly Color WheelFreeze = Color.FromHex("#4FD1FF");

    // The background themes, in turn order.
    public static readonly Color MeadowGround = Color.FromHex("#68B55A");
    /// <summary>
    /// Darker than SceneAmbient in all three channels, as are the other themes' ambients. Blue
    /// leads here and in the snow, red in the desert and autumn, which makes the first pair cool
    /// and the second warm.
    /// </summary>
    public static readonly Color MeadowAmbient = new(0.38f, 0.4f, 0.45f);
    public static readonly Color MeadowTrunk = Color.FromHex("#8D5A3B");
    public static readonly Color MeadowLeaves = Color.FromHex("#3FA34D");
    public static readonly Color MeadowBush = Color.FromHex("#5DBB63");
    public static readonly Color MeadowFlowers = Color.FromHex("#FF8FB1");
    public static readonly Color MeadowStone = Color.FromHex("#A7B0B8");

    public static readonly Color DesertGround = Color.FromHex("#D9A95F");
    /// <summary>
    /// Lighter than the desert's ground in every channel, which sets the arena off from its
    /// surroundings; the snow and autumn pairs keep the same relation.
    /// </summary>
    public static readonly Color DesertArena = Color.FromHex("#E8BF78");
    public static readonly Color DesertSky = Color.FromHex("#FFD8A8");
    public static readonly Color DesertAmbient = new(0.42f, 0.38f, 0.34f);
    public static readonly Color DesertCactus = Color.FromHex("#4CAF50");
    public static readonly Color DesertSandstone = Color.FromHex("#D08C4F");
    public static readonly Color DesertDune = Color.FromHex("#F2C879");

    public static readonly Color SnowGround = Color.FromHex("#C9DDEB");
    public static readonly Color SnowArena = Color.FromHex("#DCEAF4");
    public static readonly Color SnowSky = Color.FromHex("#CFE8FF");
    public static readonly Color SnowAmbient = new(0.36f, 0.4f, 0.46f);
    public static readonly Color SnowTrunk = Color.FromHex("#6B4A34");
    public static readonly Color SnowNeedles = Color.FromHex("#2E7D5B");
    /// <summary>
    /// Paler than both the snow's ground and its arena, so a drift stays visible on either.
    /// </summary>
    public static readonly Color SnowDrift = Color.FromHex("#F7FBFF");
    public static readonly Color SnowIce = Color.FromHex("#BFE6FF");

    public static readonly Color AutumnGround = Color.FromHex("#B8893F");
    public static readonly Color AutumnArena = Color.FromHex("#D1A954");
    public static readonly Color AutumnSky = Color.FromHex("#FFD9B3");
    public static readonly Color AutumnAmbient = new(0.42f, 0.37f, 0.33f);
    public static readonly Color AutumnTrunk = Color.FromHex("#7A4A2E");
    /// <summary>
    /// Near the pumpkin's orange, yet a separate value: leaves and pumpkins can be tuned apart.
    /// </summary>
    public static readonly Color AutumnLeavesOrange = Color.FromHex("#F28C28");
    public static readonly Color AutumnLeavesRed = Color.FromHex("#D9472B");
    public static readonly Color AutumnPumpkin = Color.FromHex("#FF8C1A");
    public static readonly Color AutumnStem = Color.FromHex("#4E7D2F");

    // The simulated ad network's placeholder screens.
    public static readonly Color AdBackdrop = Color.FromHex("#101828");
    public static readonly Color AdNote = Color.FromHex("#FFF4E0");
}
