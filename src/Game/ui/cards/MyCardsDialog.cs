/*
 * Shows the unit cards by switching between two tabs built on the same dialog. Initialize and both
 * tab handlers go through Open, which records the tab, recolours the labels, toggles the
 * underscores and card objects, and then has Fill load each card from the battle's templates.
 * Cards are refilled on every tab switch, so each opening reads the current unit data. Closing
 * goes through Hide in the base class.
 */
namespace MergeArena.Game;

/// <summary>The collection of unit cards, one tab per kind: every level of dragons or of archers, the unreached ones face down.</summary>
public sealed class MyCardsDialog : BaseDialog
{
    public Text? MeleeTabText;
    public Text? RangedTabText;
    public Color TabSelectedColor = Color.White;
    public Color TabUnSelectedColor = Color.Grey;
    public SceneObject? MeleeTabUnderscore;
    public SceneObject? RangedTabUnderscore;
    public List<SceneObject> MeleeUnitsItems = new();
    public List<SceneObject> RangedUnitsItems = new();
    public List<UnitUI> MeleeUnitsUI = new();
    public List<UnitUI> RangedUnitsUI = new();
    public ButtonBase? closeButton;

    /// <summary>The kind whose cards show.</summary>
    public UnitType OpenTab { get; private set; }

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.FADE;

    public override float AnimationInTime() => 0.01f;

    public override float AnimationOutTime() => 0.01f;

    /// <summary>
    /// Lets Escape press the close button; the base class refuses until the in-animation has ended.
    /// </summary>
    protected internal override ButtonBase? EscapeButton => closeButton;

    public void Initialize() => OnMeleeClicked();

    public void OnMeleeClicked() => Open(UnitType.Melee);

    public void OnRangedClicked() => Open(UnitType.Ranged);

    public void OnContinueClicked() => Hide(false);

    private void Open(UnitType type)
    {
        OpenTab = type;
        var melee = type == UnitType.Melee;
        if (MeleeTabText.IsAlive()) MeleeTabText.Color = melee ? TabSelectedColor : TabUnSelectedColor;
        if (RangedTabText.IsAlive()) RangedTabText.Color = melee ? TabUnSelectedColor : TabSelectedColor;
        if (MeleeTabUnderscore.IsAlive()) MeleeTabUnderscore.SetActive(melee);
        if (RangedTabUnderscore.IsAlive()) RangedTabUnderscore.SetActive(!melee);
        // Switches whole lists by tab, so this must run before Fill, which then hides single cards
        // that have no template.
        foreach (var item in MeleeUnitsItems)
            if (item.IsAlive()) item.SetActive(melee);
        foreach (var item in RangedUnitsItems)
            if (item.IsAlive()) item.SetActive(!melee);
        Fill(type, melee ? MeleeUnitsUI : RangedUnitsUI, melee ? MeleeUnitsItems : RangedUnitsItems);
    }

    /// <summary>Card i shows the template of level i; a card beyond the last template is left out.</summary>
    private static void Fill(UnitType type, List<UnitUI> cards, List<SceneObject> items)
    {
        var battle = BattleMgr.Instance;
        for (var i = 0; i < cards.Count; i++)
        {
            // The list index is the level asked for, so the order of the cards matters. With no
            // live battle every template is null and all paired items end up hidden.
            var template = battle.IsAlive() ? battle.GetUnit(type, i, playerSide: true) : null;
            if (template.IsAlive()) cards[i].Initialize(template);
            // The two lists are paired by index; the bounds check allows fewer items than cards.
            if (i < items.Count && items[i].IsAlive()) items[i].SetActive(template.IsAlive());
        }
    }
}
