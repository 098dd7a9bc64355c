using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Frames the battle's view on the units still fighting, inside the part of the screen the battle's
/// controls leave: at battle start it takes both armies at once, then it glides closer as the armies
/// meet and thin out, never closer than <see cref="MinDistance"/>, so a unit, its bar and its hit money
/// read at a glance however big the battle. A money dragon crossing the battle is kept in view too, so
/// the player can tap it.
/// </summary>
public sealed class BattleFraming : Component
{
    public const float Pitch = 38f;

    /// <summary>A long lens from far back: the far end of the battle shows nearly as big as the near end.</summary>
    public const float FieldOfView = 32f;
    public const float MinDistance = 16f;
    public const float MaxDistance = 80f;

    /// <summary>How quickly the view follows the fight: the share of the way it closes in a second is 1 - e^-rate.</summary>
    public const float FollowRate = 2.5f;

    public VirtualCamera View = null!;

    /// <summary>The controls along the top and along the bottom of the battle screen.</summary>
    public List<RectTransform> above = new();
    public List<RectTransform> below = new();

    /// <summary>The fight is cut into this many slices along the field, each framed with its own box, so a lone unit near the camera does not count as wide as the army behind it.</summary>
    public const int Slices = 4;

    private readonly List<ViewBound> _bounds = new();
    private readonly FieldBox[] _slices = new FieldBox[Slices];
    private Action? _onBattleStart;
    private bool _snap;

    protected override void Awake()
    {
        _onBattleStart = () => _snap = true;
        GMgr.OnBattleStart += _onBattleStart;
    }

    protected override void OnDestroy() => GMgr.OnBattleStart -= _onBattleStart;

    protected override void LateUpdate()
    {
        if (!GMgr.FightInProgress && !_snap) return;
        var battle = BattleMgr.Instance;
        if (!battle.IsAlive()) return;
        var box = FieldBox.Empty;
        foreach (var unit in battle.AliveUnits)
            if (!unit.IsDead && !unit.IsDestroyed) box.AddUnit(unit.Transform.Position, unit.Transform.LocalScale.X);
        if (box.IsEmpty) return;
        for (var i = 0; i < Slices; i++) _slices[i] = FieldBox.Empty;
        var depth = MathF.Max(box.Max.Z - box.Min.Z, 0.001f);
        foreach (var unit in battle.AliveUnits)
        {
            if (unit.IsDead || unit.IsDestroyed) continue;
            var feet = unit.Transform.Position;
            var slice = Math.Clamp((int)((feet.Z - box.Min.Z) / depth * Slices), 0, Slices - 1);
            _slices[slice].AddUnit(feet, unit.Transform.LocalScale.X);
        }

        var dragon = GMgr.Instance.IsAlive() ? GMgr.Instance.flyingMoneyDragon : null;
        if (dragon.IsAlive() && dragon.SceneObject.ActiveInHierarchy) _slices[Slices - 1].AddUnit(dragon.Transform.Position, 1f);

        var band = ScreenBand.Between(above, below);
        var aspect = (float)Screen.Width / MathF.Max(1, Screen.Height);
        var across = ScreenBand.Across(aspect);
        _bounds.Clear();
        foreach (var slice in _slices) slice.AddBounds(_bounds, -across, across, band.Bottom, band.Top);
        var centre = (box.Min.X + box.Max.X) * 0.5f;
        if (ViewFit.Fit(_bounds, Pitch, FieldOfView, aspect, centre, MinDistance, MaxDistance) is not { } pose) return;

        var follow = _snap ? 1f : 1f - MathF.Exp(-FollowRate * Time.DeltaTime);
        _snap = false;
        View.Transform.Position = Vector3.Lerp(View.Transform.Position, pose.Position, follow);
        View.Transform.Rotation = pose.Rotation;
    }
}
