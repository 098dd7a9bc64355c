using System.Globalization;
using Brimel.PersistenceStorage;

namespace MergeArena.Game;

/// <summary>
/// One place of the backpack: the button of a stored unit, which brings it back. It keeps the unit's
/// type and level under three store keys named by its position in the backpack.
/// </summary>
public sealed class BackpackEntry : Component
{
    public const string SAVED_KEY = "BackPackEntry_Saved_";
    public const string LEVEL_KEY = "BackPackEntry_Level_";
    public const string TYPE_KEY = "BackPackEntry_Type_";

    /// <summary>A damaged entry is reported once a run, not at every opening.</summary>
    private bool _damageReported;

    /// <summary>The entry's position in the backpack, which fills in this order.</summary>
    public int Id;

    public BoolProperty Saved = null!;
    public IntProperty Level = null!;

    /// <summary>0 for melee, 1 for ranged.</summary>
    public IntProperty Type = null!;

    public Text? levelText;
    public Image? icon;

    /// <summary>A stored type of 1 is ranged; 0 melee.</summary>
    public UnitType UnitType => Type.Value == 1 ? UnitType.Ranged : UnitType.Melee;

    /// <summary>Holds a unit the board can take back: stored, with a type and a level the game has.</summary>
    public bool HoldsUnit => Saved.Value && StoredTemplate() is not null;

    public void Initialize(int id)
    {
        Id = id;
        var suffix = id.ToString(CultureInfo.InvariantCulture);
        Saved = new BoolProperty(SAVED_KEY + suffix, false);
        Level = new IntProperty(LEVEL_KEY + suffix, 0);
        Type = new IntProperty(TYPE_KEY + suffix, 0);
    }

    /// <summary>Shows the stored unit, or hides the entry when it holds none. Damaged keys are skipped with a log line.</summary>
    public void Load()
    {
        var template = Saved.Value ? StoredTemplate() : null;
        if (Saved.Value && template is null && !_damageReported)
        {
            Logs.W($"Backpack entry {Id} skipped: stored type {Type.Value} and level {Level.Value} are no unit");
            _damageReported = true;
        }

        if (template is not null) Show(template);
        SceneObject.SetActive(template is not null);
    }

    public void Save(UnitController unit)
    {
        Saved.Value = true;
        Level.Value = unit.Level;
        Type.Value = unit.UnitType == UnitType.Ranged ? 1 : 0;
        Load();
    }

    /// <summary>Empties the entry; its level and type keys keep their old values and are ignored.</summary>
    public void Unsave()
    {
        Saved.Value = false;
        SceneObject.SetActive(false);
    }

    public void OnButtonClick()
    {
        var backpack = BackpackMgr.Instance;
        if (backpack.IsAlive()) backpack.OnEntryClicked(this);
    }

    private void Show(UnitController template)
    {
        if (levelText.IsAlive()) levelText.Show(GameTexts.UnitLevel, Level.Value + 1);
        if (icon.IsAlive()) icon.Sprite = template.Sprite;
    }

    /// <summary>The player's template of the stored type and level; none for values the game never writes.</summary>
    private UnitController? StoredTemplate()
    {
        var battle = BattleMgr.Instance;
        if (Type.Value is not (0 or 1) || !battle.IsAlive()) return null;
        return battle.GetUnit(UnitType, Level.Value, true);
    }
}
