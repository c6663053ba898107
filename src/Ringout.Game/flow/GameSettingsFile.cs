using System.Globalization;
using System.Numerics;
using System.Reflection;
using Ringout.Engine.Loop;

namespace Ringout.Game.Flow;

/// <summary>Reads the "GameSettings" resource and refuses values the game cannot play with, naming the file and
/// the field, so that a damaged file stops the game at load instead of in the middle of a kick.</summary>
public static class GameSettingsFile
{
    /// <summary>The largest size any setting may have. Kick forces multiply several settings together before the
    /// physics squares them; far beyond this the bodies' bounds outgrow what the physics can hold.</summary>
    public const float Limit = 1000f;

    private static readonly FieldInfo[] Fields = typeof(GameSettings).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static string PathOf() => Resources.PathOf(GameSettings.ResourceName);

    public static GameSettings Load()
    {
        var settings = Resources.Load<GameSettings>(GameSettings.ResourceName)
                       ?? throw new InvalidDataException(
                           $"The game's resource \"{GameSettings.ResourceName}\" is missing (looked for {PathOf()}).");
        var problem = FindProblem(settings);
        if (problem is not null) throw new InvalidDataException($"GameSettings file {PathOf()}: {problem}");
        return settings;
    }

    /// <summary>The first setting the game cannot play with, or null.</summary>
    public static string? FindProblem(GameSettings settings)
    {
        foreach (var field in Fields)
        {
            var value = field.GetValue(settings);
            if (value is null) return $"{field.Name} is null; it must hold a value.";
            foreach (var number in NumbersOf(value))
                if (!float.IsFinite(number) || MathF.Abs(number) > Limit)
                    return string.Create(CultureInfo.InvariantCulture,
                        $"{field.Name} holds {number}; every number must lie from -{Limit} to {Limit}.");
        }
        // Each gain multiplies a character's mass by 1 + this, and a mass must stay above zero.
        if (settings.characterScaleDelta <= -1f)
            return string.Create(CultureInfo.InvariantCulture,
                $"characterScaleDelta is {settings.characterScaleDelta}; it must be above -1.");
        return null;
    }

    private static IEnumerable<float> NumbersOf(object value) => value switch
    {
        float f => [f],
        int i => [i],
        Vector2 v => [v.X, v.Y],
        Vector3 v => [v.X, v.Y, v.Z],
        Vector3[] axes => axes.SelectMany(v => new[] { v.X, v.Y, v.Z }),
        _ => [],
    };
}
