using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Stores units off the board, so that a full board without a pair can be cleared without losing
/// any. While the panel is open a touched board unit goes into the first free entry, and a touched
/// entry brings its unit back onto the first free slot. The entries keep their units in the store.
/// </summary>
public sealed class BackpackMgr : SceneSingleton<BackpackMgr>
{
    public const float PANEL_GROW_TIME = 0.6f;
    public const float ENTRY_POP_TIME = 0.3f;

    private Action? _close;
    private Vector2 _panelHome;
    private Vector3 _panelScale;

    /// <summary>The panel; the backpack is open exactly while it is active.</summary>
    public SceneObject? backpackGob;

    /// <summary>The entry buttons in fill order; their number is the backpack's capacity.</summary>
    public List<BackpackEntry> entries = new();

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        for (var i = 0; i < entries.Count; i++) entries[i].Initialize(i);
        if (backpackGob.IsAlive())
        {
            var panel = backpackGob.RectTransform();
            _panelHome = panel.AnchoredPosition;
            _panelScale = panel.LocalScale;
        }

        // Units leave their slots for the battle and are rebuilt at the next level: the backpack closes for both.
        _close = () => ToggleBackpack(false);
        GMgr.OnBattleStart += _close;
        GMgr.OnLevelLoaded += _close;
    }

    protected override void OnDestroy()
    {
        GMgr.OnBattleStart -= _close;
        GMgr.OnLevelLoaded -= _close;
    }

    public bool BackpackOpened() => backpackGob.IsAlive() && backpackGob.ActiveSelf;

    public bool HoldsUnits()
    {
        foreach (var entry in entries)
            if (entry.HoldsUnit) return true;
        return false;
    }

    /// <summary>Opens the panel, grown out of the main screen's backpack button, or closes it.</summary>
    public void ToggleBackpack(bool show)
    {
        if (show) Open();
        else Close();
        RefreshButton();
    }

    /// <summary>Puts a board unit into the first free entry; the board keeps at least one unit.</summary>
    public void SaveNewEntry(UnitController unit)
    {
        if (unit.OccupiedSlot is not Slot slot) return;
        var dragDrop = DragDrop.Instance;
        if (dragDrop.IsAlive() && dragDrop.GetOccupiedSlotsCount() == 1)
        {
            Fail(GameTexts.LastUnit);
            return;
        }

        var entry = FirstFreeEntry();
        if (entry is null)
        {
            Fail(GameTexts.BackpackFull);
            return;
        }

        entry.Save(unit);
        Tweens.Kill(entry.Transform);
        entry.Transform.LocalScale = Vector3.Zero;
        entry.Transform.TweenScale(1f, ENTRY_POP_TIME);
        unit.DieToBackpack();
        slot.OccupyingUnit = null;
        slot.Save();
        AudioManager.PlayFx(FxType.WHOOSH, FxPlayMode.FRAME, 0.6f, 1f);
        RefreshButton();
    }

    /// <summary>Brings an entry's unit back onto the first free slot; with none free the unit stays in the backpack.</summary>
    public void OnEntryClicked(BackpackEntry entry)
    {
        var board = UnitMgr.Instance;
        var slot = board.IsAlive() ? board.GetFreeSlot() : null;
        if (slot is null)
        {
            Fail(GameTexts.BoardFull);
            return;
        }

        if (!entry.HoldsUnit) return;
        board!.SpawnUnit(entry.UnitType, entry.Level.Value);
        // The entry is emptied only once its unit stands on the board.
        if (slot.IsEmpty)
        {
            Logs.W($"Backpack entry {entry.Id}: its unit could not be placed and stays in the backpack");
            return;
        }

        entry.Unsave();
        slot.OccupyingUnit!.ToggleBackpackIcon(BackpackOpened());
        AudioManager.PlayFx(FxType.WHOOSH, FxPlayMode.FRAME, 0.6f, 1.3f);
        RefreshButton();
    }

    /// <summary>Shows every entry as the store holds it.</summary>
    public void LoadAll()
    {
        foreach (var entry in entries) entry.Load();
    }

    private void Open()
    {
        LoadAll();
        if (!BackpackOpened()) GrowOutOfButton();
        SetBoardIcons(true);
    }

    private void Close()
    {
        if (backpackGob.IsAlive())
        {
            var panel = backpackGob.RectTransform();
            Tweens.Kill(panel);
            panel.AnchoredPosition = _panelHome;
            panel.LocalScale = _panelScale;
            backpackGob.SetActive(false);
        }

        SetBoardIcons(false);
    }

    private void GrowOutOfButton()
    {
        if (!backpackGob.IsAlive()) return;
        backpackGob.SetActive(true);
        var panel = backpackGob.RectTransform();
        Tweens.Kill(panel);
        panel.LocalScale = Vector3.Zero;
        if (ButtonCentre() is { } button) panel.Position = button;
        panel.TweenAnchorPos(_panelHome, PANEL_GROW_TIME);
        panel.TweenScale(_panelScale, PANEL_GROW_TIME);
    }

    /// <summary>The centre of the main screen's backpack button, or null without one.</summary>
    private static Vector3? ButtonCentre()
    {
        var screen = UIMgr.Instance;
        if (!screen.IsAlive() || !screen.backpackButton.IsAlive()) return null;
        var button = screen.backpackButton.RectTransform();
        return button.TransformPoint(new Vector3(button.Rect.Center, 0f));
    }

    private BackpackEntry? FirstFreeEntry()
    {
        foreach (var entry in entries)
            if (!entry.HoldsUnit) return entry;
        return null;
    }

    private static void SetBoardIcons(bool show)
    {
        var dragDrop = DragDrop.Instance;
        if (dragDrop.IsAlive()) dragDrop.ToggleBackpackIcons(show);
    }

    private static void RefreshButton()
    {
        var screen = UIMgr.Instance;
        if (screen.IsAlive()) screen.RefreshBackpackButton();
    }

    private static void Fail(GameText message)
    {
        GMgr.ShowMessage(message);
        AudioManager.PlayFx(FxType.PURCHASEFAIL, FxPlayMode.FRAME, 0.6f, 1f);
    }
}
