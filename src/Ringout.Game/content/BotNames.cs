/*
 * Supplies a fixed pool of seventy distinct bot nicknames, held in one shared static array.
 */
namespace Ringout.Game.Content;

/// <summary>Nicknames the bots play under.</summary>
public static class BotNames
{
    /// <summary>
    /// Readonly fixes the reference, not the elements, so callers must leave the shared array
    /// unchanged. Pick by its Length rather than a fixed count, so that names can be added or
    /// removed here alone.
    /// </summary>
    public static readonly string[] All =
    {
        "Shadow", "NoScope", "Pixel", "Mango", "Blaze", "Kiwi", "Ronin", "Zigzag", "Nova", "Biscuit",
        "Turbo", "Pancake", "Viper", "Noodle", "Ghost", "Sprinkles", "Rocket", "Pebble", "Falcon", "Waffle",
        "Thunder", "Bubbles", "Maverick", "Nugget", "Storm", "Pickle", "Rex", "Cookie", "Ace", "Muffin",
        "Jinx", "Taco", "Orbit", "Peanut", "Bandit", "Marble", "Comet", "Dumpling", "Havoc", "Toast",
        "Karma", "Sushi", "Echo", "Pretzel", "Fury", "Gummy", "Zen", "Bagel", "Raptor", "Pudding",
        "xXSlayerXx", "LilBoss", "Dizzy", "MrBounce", "Kaboom", "Wobble", "Flash", "Chomp", "Doodle", "Yolo",
        "Sneaky", "Spud", "Tornado", "Ninja", "Fizz", "Moose", "Boomer", "Lucky", "Sparky", "Grizzly",
    };
}
