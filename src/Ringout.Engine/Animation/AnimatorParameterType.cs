namespace Ringout.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    /// <summary>A bool that stays set until a transition that tests it is taken, which clears it.</summary>
    Trigger,
    Float,
}
