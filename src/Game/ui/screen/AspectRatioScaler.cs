using System.Numerics;

namespace MergeArena.Game;

/// <summary>
/// Scales a node by a factor chosen for the screen's shape, on its first frame: a layout drawn for
/// 9:16 keeps its parts clear of each other on squatter screens. Each factor is 1 unless the
/// template sets it; a 20:9 screen takes the 19.5:9 factor.
/// </summary>
public sealed class AspectRatioScaler : Component
{
    public float RATIO_9_16 = 1f;
    public float RATIO_5_8 = 1f;
    public float RATIO_3_5 = 1f;
    public float RATIO_3_4 = 1f;
    public float RATIO_2_3 = 1f;
    public float RATIO_2_2 = 1f;
    public float RATIO_19x5_9 = 1f;
    public float RATIO_IPADPRO11 = 1f;

    public float Factor(AspectRatio shape) => shape switch
    {
        AspectRatio.RATIO_9_16 => RATIO_9_16,
        AspectRatio.RATIO_3_5 => RATIO_3_5,
        AspectRatio.RATIO_3_4 => RATIO_3_4,
        AspectRatio.RATIO_2_3 => RATIO_2_3,
        AspectRatio.RATIO_5_8 => RATIO_5_8,
        AspectRatio.RATIO_19x5_9 or AspectRatio.RATIO_20_9 => RATIO_19x5_9,
        AspectRatio.RATIO_IPADPRO11 => RATIO_IPADPRO11,
        _ => RATIO_2_2,
    };

    protected override void Start()
    {
        var factor = Factor(PlatformUtils.GetAspectRatio());
        Transform.LocalScale = new Vector3(factor, factor, factor);
    }
}
