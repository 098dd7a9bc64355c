/*
 * Fills one card from a unit template: Initialize picks the known or unknown side by comparing the
 * unit's level with the highest level recorded for its type, then sets texts, picture and power
 * bar. Each widget is optional and skipped when not alive.
 */
namespace MergeArena.Game;

/// <summary>One card of the collection: the unit kind at one level, face down until the player has merged that far.</summary>
public sealed class UnitUI : Component
{
    public SceneObject? UnitKnown;
    public SceneObject? UnitUnKnown;
    public Text? UnitName;
    public Image? UnitImage;
    public Slider? PowerSlider;
    public Image? LockedUnitImage;
    public Text? LevelText;

    public void Initialize(UnitController unit)
    {
        var known = unit.Level <= UnitMgr.HighestLevel(unit.UnitType);
        if (UnitKnown.IsAlive()) UnitKnown.SetActive(known);
        if (UnitUnKnown.IsAlive()) UnitUnKnown.SetActive(!known);

        var upgrades = UpgradeMgr.Instance;
        var upgradeLevel = upgrades.IsAlive() ? upgrades.GetUpgradeLevel(unit.Level, unit.UnitType) : 0;
        // Upgrade levels count from 0 but are shown from 1, so an unupgraded unit reads 1.
        if (LevelText.IsAlive()) LevelText.Show(GameTexts.UnitLevel, upgradeLevel + 1);
        if (UnitName.IsAlive()) UnitName.Show(unit.Name);
        if (UnitImage.IsAlive()) UnitImage.Sprite = unit.Sprite;

        var battle = BattleMgr.Instance;
        var templates = battle.IsAlive() ? battle.TemplateUnits.Count : 0;
        // The bar is measured against half the template count: with 20 templates, level 5 gives
        // 0.5. The count check avoids dividing by zero.
        if (PowerSlider.IsAlive() && templates > 0) PowerSlider.NormalizedValue = unit.Level / (templates * 0.5f);
    }
}
