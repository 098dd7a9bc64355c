namespace MergeArena.Game;

/// <summary>
/// Frames the board's view at every level start: the level's enemy army and the board with the units
/// on it, inside the part of the screen the controls leave, as close as that allows. It frames again
/// whenever that
/// part changes: a banner shows or goes, the window takes another shape.
/// </summary>
public sealed class BoardFraming : Component
{
    public const float Pitch = 52f;

    /// <summary>A longish lens: the enemy army across the field shows nearly as big as the board.</summary>
    public const float FieldOfView = 40f;
    public const float MaxDistance = 80f;

    public VirtualCamera View = null!;

    /// <summary>The board's tiles.</summary>
    public FieldBox Tiles;

    /// <summary>The controls along the top and along the bottom of the screen.</summary>
    public List<RectTransform> above = new();
    public List<RectTransform> below = new();

    private readonly List<ViewBound> _bounds = new();
    private readonly List<UnitController> _units = new();
    private ScreenBand _band;
    private float _aspect;
    private bool _armiesChanged = true;
    private Action? _onLevelStart;

    private FieldBox _board;
    private FieldBox _army;

    protected override void Awake()
    {
        _onLevelStart = () => _armiesChanged = true;
        GMgr.OnLevelStart += _onLevelStart;
    }

    protected override void OnDestroy() => GMgr.OnLevelStart -= _onLevelStart;

    /// <summary>After the frame's moves, before the camera brain follows the view.</summary>
    protected override void LateUpdate()
    {
        var band = ScreenBand.Between(above, below);
        var aspect = (float)Screen.Width / MathF.Max(1, Screen.Height);
        if (!_armiesChanged && band == _band && aspect == _aspect) return;
        (_band, _aspect) = (band, aspect);
        _armiesChanged = false;
        MeasureArmies();
        if (band.Top > band.Bottom) Frame();
    }

    /// <summary>The board's tiles with the units standing on them, and the enemy army, as the level starts.</summary>
    private void MeasureArmies()
    {
        (_board, _army) = (Tiles, FieldBox.Empty);
        _units.Clear();
        SceneManager.FindObjectsOfType(_units);
        foreach (var unit in _units)
        {
            if (unit.IsDestroyed || unit.IsDead) continue;
            if (unit.PlayerSide) _board.AddUnit(unit.Transform.Position, unit.InitialScale.X);
            else _army.AddUnit(unit.Transform.Position, unit.InitialScale.X);
        }

        _units.Clear();
    }

    private void Frame()
    {
        _bounds.Clear();
        var across = ScreenBand.Across(_aspect);
        _board.AddBounds(_bounds, -across, across, _band.Bottom, _band.Top);
        _army.AddBounds(_bounds, -across, across, _band.Bottom, _band.Top);
        if (ViewFit.Fit(_bounds, Pitch, FieldOfView, _aspect, 0f, 0f, MaxDistance) is not { } pose)
        {
            Logs.W("The board's view cannot hold the field at this screen shape; it stays as it was.");
            return;
        }

        View.Transform.Position = pose.Position;
        View.Transform.Rotation = pose.Rotation;
    }
}
