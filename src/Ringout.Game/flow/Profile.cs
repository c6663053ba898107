using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ringout.Engine.Physics;
using Ringout.Engine.Scenes;
using Ringout.Engine.Storage;
using Ringout.Game.Characters;

namespace Ringout.Game.Flow;

/// <summary>The player's stored progress. Nothing is cached: every read asks the store and every write goes to it at once.</summary>
public sealed class Profile : Component
{
    public const string LastLevelsKey = "LAST_LEVELS";
    public const string LevelTotalSuffix = "_T";

    public Config? config;

    /// <summary>The player's character of this scene, dressed once before the first frame; may be absent.</summary>
    public Character? userCharacter;

    private PreferencesStore Store => Loop.Preferences;

    public int currentLevelIndex
    {
        get => Store.GetInt("CUR_LEVEL", 0);
        set => Store.SetInt("CUR_LEVEL", value);
    }

    public int maxLevelIndex
    {
        get => Store.GetInt("MAX_LEVEL", 0);
        set => Store.SetInt("MAX_LEVEL", value);
    }

    public string levelsPool
    {
        get => Store.GetString("LEVELS_POOL", "");
        set => Store.SetString("LEVELS_POOL", value);
    }

    public int arenasLoop
    {
        get => Store.GetInt("ARENAS_LOOP", 1);
        set => Store.SetInt("ARENAS_LOOP", value);
    }

    public string activeEnvironment
    {
        get => Store.GetString("ENV", Environments.Water);
        set => Store.SetString("ENV", value);
    }

    public int completedLevelsTotal
    {
        get => Store.GetInt("COMP_LEVELS", 0);
        set => Store.SetInt("COMP_LEVELS", value);
    }

    public int victoriesTotal
    {
        get => Store.GetInt("VICTORIES", 0);
        set => Store.SetInt("VICTORIES", value);
    }

    public string previousRank
    {
        get => Store.GetString("PREV_RANK", "");
        set => Store.SetString("PREV_RANK", value);
    }

    public int previousRankLevel
    {
        get => Store.GetInt("PREV_RANK_LVL", 0);
        set => Store.SetInt("PREV_RANK_LVL", value);
    }

    /// <summary>Index into the character colours; a value outside the colour list is ignored.</summary>
    public int playerColor
    {
        get => Store.GetInt("COLOR", 0);
        set
        {
            if (!IsInColorList(value)) return;
            Store.SetInt("COLOR", value);
            userCharacter?.SetColor(config.GetCharacterColorAt(value, activeEnvironment));
        }
    }

    /// <summary>The colour the player wears: the stored one, or the first when the stored index is outside the
    /// colour list (a list that shrank since it was stored). The stored value is kept as it is.</summary>
    public int playerColorInUse => IsInColorList(playerColor) ? playerColor : 0;

    public string playerName
    {
        get => Store.GetString("NAME", "Nickname");
        set
        {
            Store.SetString("NAME", value);
            userCharacter?.SetName(value);
        }
    }

    public string rank => RequireConfig().GetRankName(victoriesTotal);

    public int rankLevel => RequireConfig().GetRankLevel(victoriesTotal);

    protected override void Start()
    {
        if (userCharacter is null) return;
        userCharacter.SetColor(RequireConfig().GetCharacterColorAt(playerColorInUse, activeEnvironment));
        userCharacter.SetName(playerName);
        userCharacter.SetEnvironment(activeEnvironment);
        if (!userCharacter.Object.Name.Contains("User", StringComparison.Ordinal)) return;
        var leg = userCharacter.Object.GetComponentInChildren<BoxCollider>(includeInactive: true);
        if (leg is not null) leg.Object.Name = "User_Leg";
    }

    public int GetLevelsTotalAt(string levelName) => Store.GetInt(levelName + LevelTotalSuffix, 0);

    public void SetLevelsTotalAt(string levelName, int total) => Store.SetInt(levelName + LevelTotalSuffix, total);

    /// <summary>The recent level indices, most recent first. A stored value that is not a list of decimal ints reads as empty.</summary>
    public LinkedList<int> GetLastLevels()
    {
        var levels = new LinkedList<int>();
        var stored = Store.GetString(LastLevelsKey, "");
        if (stored.Length == 0) return levels;
        foreach (var piece in stored.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index))
                return new LinkedList<int>();
            levels.AddLast(index);
        }
        return levels;
    }

    public void SetLastLevels(IEnumerable<int> levels) =>
        Store.SetString(LastLevelsKey, string.Join(",", levels.Select(i => i.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Kept for the screens that call it; the rank follows the victories alone.</summary>
    public void IncreaseRank() { }

    [MemberNotNullWhen(true, nameof(config))]
    private bool IsInColorList(int index) => config is not null && index >= 0 && index < config.characterColorsTotal;

    private Config RequireConfig() =>
        config ?? throw new InvalidOperationException($"The profile on '{Object.Name}' has no config to work out a rank.");
}
