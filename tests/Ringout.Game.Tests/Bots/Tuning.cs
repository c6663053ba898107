/*
 * Copies the values of all public instance fields of the shared GameSettings by reflection before
 * the caller's change runs, and writes them back on Dispose, so a test should hold the result in a
 * using declaration.
 */
using System.Reflection;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Bots;

/// <summary>Changes the shared settings for one test and puts every field back when disposed.</summary>
internal sealed class Tuning : IDisposable
{
    private static readonly FieldInfo[] Fields = typeof(GameSettings).GetFields(BindingFlags.Public | BindingFlags.Instance);
    /// <summary>
    /// Kept in the order of Fields, because Dispose pairs the two arrays by index.
    /// </summary>
    private readonly object?[] _saved;

    private Tuning(Action<GameSettings> change)
    {
        _saved = Fields.Select(field => field.GetValue(GameSettings.instance)).ToArray();
        change(GameSettings.instance);
    }

    public static Tuning Set(Action<GameSettings> change) => new(change);

    public void Dispose()
    {
        for (int i = 0; i < Fields.Length; i++) Fields[i].SetValue(GameSettings.instance, _saved[i]);
    }
}
