/*
 * Lists the activities; CharacterPhysics.Create maps each value to a new activity object.
 */
namespace Ringout.Game.Characters;

public enum ActivityType
{
    Idle = 0,
    Move = 1,
    Pushed = 2,
    StandUp = 3,
    Kick = 4,
    BottomKick = 5,
    Celebrate = 6,
    Fall = 7,
}
