using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Rearranges the board by touch during preparation: pick up a unit, drag it over the slots and
/// release it. On an empty slot it moves there; on an equal unit the two merge into the next
/// level; anywhere else it snaps back. It also answers whether any merge is left on the board.
/// </summary>
public sealed partial class DragDrop : SceneSingleton<DragDrop>
{
    /// <summary>The highest level index that still merges; two of it make the board's top level.</summary>
    public const int MaxMergeLevel = 8;

    private const float RayLength = 1000f;
    private const float MergeScale = 0.6f;
    private const float EffectLifetime = 2f;

    private int _unitMask;
    private int _slotMask;

    public UnitController? SelectedUnit;

    /// <summary>The unit holder of the selected unit's slot: the node that follows the pointer.</summary>
    public Transform? DraggedUnitHolder;

    /// <summary>The last slot under the pointer during this drag.</summary>
    public Slot? ActiveSlot;

    /// <summary>The last unit outlined as a merge partner.</summary>
    public UnitController? PreviousActiveUnit;

    public Camera? cam;

    /// <summary>Played where a merge happens.</summary>
    public Template? MergePS;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        cam = Camera.Main;
        _unitMask = Layers.GetMask("Unit");
        _slotMask = Layers.GetMask("Slot");
    }

    /// <summary>Two distinct units merge when type and level match and neither is above level index 8.</summary>
    public static bool CanMerge(UnitController a, UnitController b) =>
        a != b && a.UnitType == b.UnitType && a.Level == b.Level && a.Level <= MaxMergeLevel && b.Level <= MaxMergeLevel;

    /// <summary>No slot is free and no two slots hold units of the same type and level (the level cap is ignored).</summary>
    public bool IsBoardUnmergable()
    {
        var slots = Slots;
        foreach (var slot in slots)
            if (slot.IsEmpty) return false;
        foreach (var a in slots)
        foreach (var b in slots)
        {
            if (a.ID == b.ID) continue;
            if (IsSameKind(a.OccupyingUnit!, b.OccupyingUnit!)) return false;
        }

        return true;
    }

    public int GetOccupiedSlotsCount()
    {
        var count = 0;
        foreach (var slot in Slots)
            if (!slot.IsEmpty) count++;
        return count;
    }

    /// <summary>Shows or hides the backpack marker of every unit on the board.</summary>
    public void ToggleBackpackIcons(bool toggle)
    {
        foreach (var slot in Slots)
            if (!slot.IsEmpty) ToggleBackpackIcon(slot.OccupyingUnit!, toggle);
    }

    protected override void Update()
    {
        if (GMgr.FightInProgress || IsDialogOpen()) return;
        var controls = Controls.Instance;
        if (!controls.IsAlive() || !cam.IsAlive()) return;
        // A release over a button still ends the drag: swallowed, it would leave the unit hanging off its slot.
        if (EventSystem.Current.IsPointerOverUI && !(controls.TouchUp && SelectedUnit is not null)) return;
        if (controls.TouchDown) PickUp();
        if (controls.IsDragging && SelectedUnit.IsAlive()) DragOver();
        if (controls.TouchUp) Drop();
    }

    private static List<Slot> Slots => UnitMgr.Instance.IsAlive() ? UnitMgr.Instance.Slots : NoSlots;

    private static readonly List<Slot> NoSlots = new();

    private static bool IsSameKind(UnitController a, UnitController b) => a.UnitType == b.UnitType && a.Level == b.Level;

    private void PickUp()
    {
        if (!Physics.Raycast(cam!.ScreenPointToRay(Controls.TouchPosition), RayLength, _unitMask, out var hit)) return;
        var unit = hit.Collider.GetComponentInParent<UnitController>();
        if (unit is null || !unit.PlayerSide || unit.OccupiedSlot is not Slot slot)
        {
            SelectedUnit = null;
            return;
        }

        if (IsBackpackOpen())
        {
            StoreInBackpack(unit);
            SelectedUnit = null;
            return;
        }

        SelectedUnit = unit;
        ShowOutline(unit, selected: true);
        foreach (var other in Slots)
            if (!other.IsEmpty && other.OccupyingUnit != unit && IsSameKind(other.OccupyingUnit!, unit))
                other.Highlight.OrNone()?.SetActive(true);
        DraggedUnitHolder = slot.UnitHolder;
    }

    private void DragOver()
    {
        if (!Physics.Raycast(cam!.ScreenPointToRay(Controls.TouchPosition), RayLength, _slotMask, out var hit)) return;
        // Off the board the unit stays where the pointer last crossed it, and the last slot stays active.
        if (DraggedUnitHolder.IsAlive()) DraggedUnitHolder.Position = hit.Point;
        ActiveSlot = hit.Collider.GetComponentInParent<Slot>();
        if (PreviousActiveUnit.IsAlive()) ShowOutline(PreviousActiveUnit, selected: false);
        if (ActiveSlot is null || ActiveSlot.IsEmpty) return;
        var partner = ActiveSlot.OccupyingUnit!;
        if (partner == SelectedUnit || !IsSameKind(partner, SelectedUnit!)) return;
        ShowOutline(partner, selected: true);
        PreviousActiveUnit = partner;
    }

    private void Drop()
    {
        foreach (var slot in Slots) slot.Highlight.OrNone()?.SetActive(false);
        if (SelectedUnit is null) return;
        // A unit destroyed while held (the level reloaded) only has its holder put back.
        if (SelectedUnit.IsAlive() && ActiveSlot.IsAlive() && SelectedUnit.OccupiedSlot is Slot origin)
        {
            if (ActiveSlot.IsEmpty) Move(origin, ActiveSlot);
            else if (CanMerge(SelectedUnit, ActiveSlot.OccupyingUnit!)) Merge(origin, ActiveSlot);
        }

        if (DraggedUnitHolder.IsAlive()) DraggedUnitHolder.LocalPosition = Vector3.Zero;
        if (SelectedUnit.IsAlive()) ShowOutline(SelectedUnit, selected: false);
        // A partner that could not merge (level 9) would otherwise stay outlined until the next drag.
        if (PreviousActiveUnit.IsAlive()) ShowOutline(PreviousActiveUnit, selected: false);
        PreviousActiveUnit = null;
        SelectedUnit = null;
        DraggedUnitHolder = null;
        ActiveSlot = null;
    }

    /// <summary>The slots swap holders: the unit's holder goes to the target, the target's empty one to the origin.</summary>
    private void Move(Slot origin, Slot target)
    {
        var unit = SelectedUnit!;
        var carrying = origin.UnitHolder;
        var empty = target.UnitHolder;
        carrying.SetParent(target.Transform, worldPositionStays: false);
        empty.SetParent(origin.Transform, worldPositionStays: false);
        target.UnitHolder = carrying;
        origin.UnitHolder = empty;
        carrying.LocalPosition = Vector3.Zero;
        empty.LocalPosition = Vector3.Zero;
        target.OccupyingUnit = unit;
        origin.OccupyingUnit = null;
        unit.OccupiedSlot = target;
        target.Save();
        origin.Save();
    }

    private void Merge(Slot origin, Slot target)
    {
        var unit = SelectedUnit!;
        var type = unit.UnitType;
        var level = unit.Level;
        target.OccupyingUnit!.SceneObject.Destroy();
        target.OccupyingUnit = null;
        var merged = UnitMgr.Instance!.SpawnUnitByMerge(target, type, level + 1);
        if (merged is not null) PlayMergeEffect(target, merged);
        origin.OccupyingUnit = null;
        unit.SceneObject.Destroy();
        origin.Save();
        target.Save();
        CompleteMergeTutorial();
    }

    private void PlayMergeEffect(Slot target, UnitController merged)
    {
        AudioManager.PlayFx(FxType.MERGESOUND, FxPlayMode.FRAME, 0.6f, 1f);
        // From a little below its resting size the punch makes the new unit pop.
        merged.Transform.LocalScale = merged.InitialScale * MergeScale;
        merged.Transform.TweenScale(merged.InitialScale, 0.35f).SetEase(Ease.OutBack);
        if (merged.SizeTransform.IsAlive())
        {
            Tweens.Complete(merged.SizeTransform);
            merged.SizeTransform.TweenPunchScale(new Vector3(0.15f), 0.35f, 10f, 1f);
        }

        if (MergePS is null) return;
        var effect = Templates.Instantiate(MergePS, target.Transform.Position);
        BoardEffects.Play(effect);
        effect.Destroy(EffectLifetime);
    }

    private static bool IsDialogOpen()
    {
        var dialogs = DialogMgr.Instance;
        return dialogs.IsAlive() && dialogs.AreThereActiveDialogs;
    }

    private static bool IsBackpackOpen()
    {
        var open = false;
        CheckBackpackOpen(ref open);
        return open;
    }

    private static void CompleteMergeTutorial()
    {
        var screen = UIMgr.Instance;
        if (screen.IsAlive() && screen.MergeTutorialActive) screen.CompleteMergeTutorial();
    }

    private static void ShowOutline(UnitController unit, bool selected)
    {
        var outline = unit.GetComponentInChildren<SelectedOutlineShower>(includeInactive: true);
        if (outline is null) return;
        if (selected) outline.ShowSelectedOutline();
        else outline.ShowNormalOutline();
    }

    // Seams to the units' backpack marker and to the backpack panel.

    static partial void CheckBackpackOpen(ref bool open);

    static partial void StoreInBackpack(UnitController unit);

    static partial void ToggleBackpackIcon(UnitController unit, bool show);
}
