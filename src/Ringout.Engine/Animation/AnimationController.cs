using Ringout.Engine.Scenes;

namespace Ringout.Engine.Animation;

/// <summary>Plays clips on the named parts of its object, driven by bool, trigger and float parameters.</summary>
public sealed class AnimationController : Component
{
    /// <summary>The stable id of a parameter name: the same name gives the same id in every run.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: string.GetHashCode is randomised per process.
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name) hash = (hash ^ c) * 16777619;
            return (int)hash;
        }
    }

    public void SetBool(int id, bool value) { }
    public bool GetBool(int id) => false;
    public void SetTrigger(int id) { }
    public void ResetTrigger(int id) { }
    public void SetFloat(int id, float value) { }
    public float GetFloat(int id) => 0f;

    /// <summary>Evaluates transitions and clips by <paramref name="deltaTime"/> at once.</summary>
    public void Advance(float deltaTime) { }
}
