namespace Qarn.Client;

/// <summary>The curve that a tween's progress follows.</summary>
public enum Ease
{
    Linear,
    OutCubic,
    InCubic,
    InOutSine,

    /// <summary>Overshoots its end, then settles.</summary>
    OutBack,
    OutElastic,
}
