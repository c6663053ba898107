namespace Ringout.Engine.Scenes;

/// <summary>Named physics layers; a mask has bit i set for layer i.</summary>
public static class Layers
{
    private static readonly List<string> Names = new() { "Default", "Character", "Arena", "Ui" };
    private static readonly object Gate = new();

    public const int Default = 0;
    public const int All = ~0;

    /// <summary>The index of a layer name, registering a new name on first use.</summary>
    public static int Index(string name)
    {
        lock (Gate)
        {
            int i = Names.IndexOf(name);
            if (i >= 0) return i;
            if (Names.Count >= 32) throw new InvalidOperationException($"No room for layer '{name}': 32 layers are in use.");
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names) mask |= 1 << Index(name);
        return mask;
    }
}
