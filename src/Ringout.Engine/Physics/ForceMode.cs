namespace Ringout.Engine.Physics;

public enum ForceMode
{
    /// <summary>Newtons over the fixed step: mass matters.</summary>
    Force,
    /// <summary>Units per second squared over the fixed step: mass ignored.</summary>
    Acceleration,
    /// <summary>An instant change of momentum: mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity: mass ignored.</summary>
    VelocityChange,
}
