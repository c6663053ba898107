namespace Ringout.Game.Flow;

/// <summary>A level scene to force; the level selector uses the value's name as text.</summary>
public enum LevelChoice
{
    none = 0,
    Level01_ARENA = 1,
    Level02_BRIDGE = 2,
    Level03_CUBE = 3,
    Level04_CUBEPLUS = 4,
    Level05_EIGHT = 5,
    Level06_PLUS = 6,
    Level07_S = 7,
    Level08_SPINNER = 8,
    Level09_TRIANGLE = 9,
    Level10_TRIPLET = 10,
    Level11_CITY_01 = 11,
    Level12_BEACH = 12,
    Level13_MOVING_FENCE = 13,
    Level14_BOWTIE = 14,
}
