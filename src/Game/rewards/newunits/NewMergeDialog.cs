/*
 * Puts a merged unit's picture beside that of its predecessor and holds back the close buttons for
 * a moment. Initialize must run before the dialog is shown: it fills both pictures and hides the
 * buttons. OnShow then starts the routine that brings them back.
 */
namespace MergeArena.Game;

/// <summary>A developer check of a merge result: the unit one level lower and the new one, side by side.</summary>
public sealed class NewMergeDialog : BaseDialog
{
    public SceneObject? CloseButtons;
    public Image? oldUnit;
    public Image? newUnit;

    private UnitController? mergedUnit;
    private UnitController? previousUnit;

    public override DialogAnimationType GetAnimationType() => DialogAnimationType.INSTANT_AND_SCALE;

    public override float AnimationInTime() => 0.3f;

    public override float AnimationOutTime() => 0.3f;

    protected internal override ButtonBase? EscapeButton => CloseButtons.IsAlive() ? CloseButtons.GetComponentInChildren<ButtonBase>() : null;

    public void Initialize(UnitController newUnitTemplate)
    {
        mergedUnit = newUnitTemplate;
        // Same kind and side, one level down: a level 5 result looks up level 4. When no such unit
        // is found, Show hides the old picture.
        previousUnit = BattleMgr.Instance?.GetUnit(newUnitTemplate.UnitType, newUnitTemplate.Level - 1, newUnitTemplate.PlayerSide);
        Show(newUnit, mergedUnit);
        Show(oldUnit, previousUnit);
        if (CloseButtons.IsAlive()) CloseButtons.SetActive(false);
    }

    public void ContinueClicked() => Hide(false);

    protected override void OnShow() => StartRoutine(ShowCloseButtons());

    private IEnumerator<Wait> ShowCloseButtons()
    {
        yield return Wait.Seconds(1.5f);
        if (!CloseButtons.IsAlive()) yield break;
        CloseButtons.SetActive(true);
        CloseButtons.Transform.LocalScale = System.Numerics.Vector3.Zero;
        CloseButtons.Transform.TweenScale(1f, 0.4f);
    }

    private static void Show(Image? picture, UnitController? unit)
    {
        if (!picture.IsAlive()) return;
        picture.SceneObject.SetActive(unit.IsAlive());
        // A unit without a sprite of its own gets the portrait name built from its kind and level.
        if (unit.IsAlive()) picture.Sprite = unit.Sprite.Length > 0 ? unit.Sprite : NewWeaponDialog.UnitPortrait(unit.UnitType, unit.Level);
    }
}
