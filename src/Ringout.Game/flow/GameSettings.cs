/*
 * Holds the tuning values as public fields, and hands out one shared copy through a property that
 * loads it on first use. GameSettingsFile walks the public instance fields by reflection, so a
 * number added here as a float, int or vector is checked at load with no further code: it must be
 * finite and lie from -1000 to 1000.
 */
using System.Numerics;

namespace Ringout.Game.Flow;

/// <summary>The game's tuning values, loaded once from the resource "GameSettings" and read by every part of the game.
/// Ranges are (low, high) pairs of a uniform draw; times in seconds, angles in degrees.</summary>
public sealed class GameSettings
{
    public const string ResourceName = "GameSettings";

    private static GameSettings? self;

    /// <summary>
    /// The first read loads and checks the resource; later reads return that same object. When Load
    /// throws, nothing is stored, so the next read tries again.
    /// </summary>
    public static GameSettings instance => self ??= GameSettingsFile.Load();

    public bool adsOff;
    /// <summary>
    /// With none, the index stored in the profile decides the level; any other value has
    /// LevelSelector load the first listed scene whose name contains this value's name.
    /// </summary>
    public LevelChoice levelName;
    public float userCharacterInitialKickPower = 10f;
    public float botCharacterInitialKickPower = 9f;
    public float characterKickBonus = 0.025f;
    public float characterFieldOfView = 120f;
    public float userCharacterInitialSpeed = 0.5f;
    public float botCharacterInitialSpeed = 0.475f;
    public float characterSpeedBonus = 0.01f;
    /// <summary>
    /// Load refuses -1 or less, because each gain multiplies the mass by 1 + this: 0.1 gives 1.1
    /// times the mass.
    /// </summary>
    public float characterScaleDelta = 0.1f;
    public float characterMaxScale = 1.5f;
    public float characterDragAmount = 2f;
    public float userCharacterSpeedCheatingFactor = 0.05f;
    public float maxBottomKickWithoutAimingAngle = 45f;
    public float bottomKickUpForce = 1f;
    public float inputControllerRadius = 270f;
    public int botExtraOpponentsAmount = 3;
    public float botLookDistance = 1f;
    public float botOrdinaryLookAroundCooldown = 2f;
    public float botExtraLookAroundCooldown = 1f;
    public float botOrdinaryLookAroundProbability = 0.5f;
    public float botExtraLookAroundProbability = 0.75f;
    public float botOrdinaryPursueProbability = 0.15f;
    public float botExtraPursueProbability = 0.35f;
    public float pursueTargetPredictionTime = 0.2f;
    public float pursueTargetRefreshCooldown = 5f;
    public float pursuePathRefreshCooldown = 0.1f;
    public int wanderingPathLength = 10;
    public float minBotsSpawnCooldown = 0.05f;
    public float maxBotsSpawnCooldown = 0.15f;
    public float userCharacterSafeRadius = 2.5f;
    public float kickCooldown = 1f;
    public float bottomKickCooldown = 0.5f;
    public float maxKickDistance = 1f;
    public float botKicksBotKnockDownDistance = 0.75f;
    public float botKicksUserKnockDownDistance = 0.65f;
    public float userKicksBotKnockDownDistance = 0.95f;
    public float botkickUp_user;
    public Vector2 botxbot_kickUp_Random = Vector2.Zero;
    public Vector2 userkickbot_Up_Random = Vector2.Zero;
    public Vector3 kickUp_Rotation = Vector3.Zero;
    public float userkickDown;
    public Vector2 kickDown_Random = Vector2.Zero;
    public Vector2 userkickDown_Random = Vector2.Zero;
    public Vector3 kickDown_Rotation = Vector3.Zero;
    /// <summary>
    /// Used both as height and as distance back, so at a camera factor of 1 the camera sits 6.81 up
    /// and 6.81 behind, about 9.63 away in a straight line.
    /// </summary>
    public float camDist = 6.81f;
    public bool kick_lookAt = true;
    public float userFencePush = 1f;
    public Vector3[] kickUp_Spin_Axis = { new(0f, 1f, 0f) };
    public Vector2 kickUp_Spin_Power = new(1f, 1f);
    public Vector2 bot_camKick_Power = new(14f, 20f);
    public Vector2 user_camKick_Power = new(14f, 20f);
    public float bot_camKick_Frequency = 15f;
    public float user_camKick_Frequency = 15f;
    public float wakeUpStartSpeed = 0.3f;
    public float wakeUpManualRotationAngle = 5f;
    public float wakeUpRotationForce = 0.5f;
    public float fencePushForce = 2f;
    public float stepsLifeTimeDuration = 3f;
    public float stepsDisappearDuration = 2f;
    /// <summary>
    /// The fire kick is armed at a charge of 1. One point gives 0.7, and a second arms it if it
    /// comes within about 4 seconds, while at least 0.3 is left.
    /// </summary>
    public float fireKickPowerFractionForVictim = 0.7f;
    /// <summary>
    /// Lost per second while the kick is not armed, so a charge of 0.7 is gone after 7 seconds.
    /// </summary>
    public float fireKickPowerLostFraction = 0.1f;
    public float fireKickMultiplier = 2f;
}
