using System.Numerics;
using Ringout.Engine.Maths;
using Ringout.Game.Characters;
using Ringout.Game.Flow;

namespace Ringout.Game.Bots;

/// <summary>
/// A bot's steering: keeps one moving behaviour in force (pursuit or wandering), asks it for the direction each
/// frame, re-chooses between them by chance whenever the bot starts moving or the behaviour is done, and while
/// wandering looks around now and then for someone to chase. With few bots left it uses the extra settings.
/// </summary>
public sealed class BotCharacterInput : CharacterInput
{
    public BotsTargetsProvider targetsProvider = null!;

    internal BotMovingBehavior? currentBehavior;
    internal float lastLookAroundTime;
    private CharacterEyes eyes = null!;
    private BotPursueBehavior pursueBehavior = null!;
    private BotWanderingBehavior wanderingBehavior = null!;
    private GameSettings settings = null!;

    protected override void Awake()
    {
        eyes = GetComponent<CharacterEyes>()!;
        pursueBehavior = GetComponent<BotPursueBehavior>()!;
        wanderingBehavior = GetComponent<BotWanderingBehavior>()!;
        settings = GameSettings.instance;
    }

    public override Vector3 movingDirection
    {
        get
        {
            if (currentBehavior is null) return Vector3.Zero;
            var direction = Vector3.Zero;
            if (currentBehavior == wanderingBehavior) direction = LookAround();
            if (Vectors.IsZero(direction)) direction = currentBehavior.DoMove();
            return direction;
        }
    }

    public override void Clear()
    {
        if (currentBehavior is not null) currentBehavior.OnCompleted -= HandleBehaviorCompleted;
        ChooseBehavior();
        StartCurrentBehavior();
    }

    private bool fewBotsLeft => targetsProvider.targetsTotal <= settings.botExtraOpponentsAmount;

    private void ChooseBehavior()
    {
        float probability = fewBotsLeft ? settings.botExtraPursueProbability : settings.botOrdinaryPursueProbability;
        currentBehavior = Random.Value < probability ? pursueBehavior : wanderingBehavior;
    }

    private void StartCurrentBehavior()
    {
        // Clear may report completion before it returns, so the subscription comes first.
        currentBehavior!.OnCompleted += HandleBehaviorCompleted;
        currentBehavior.Clear();
    }

    private void HandleBehaviorCompleted(bool succeeded)
    {
        currentBehavior!.OnCompleted -= HandleBehaviorCompleted;
        if (succeeded) ChooseBehavior();
        else currentBehavior = currentBehavior == pursueBehavior ? wanderingBehavior : pursueBehavior;
        StartCurrentBehavior();
    }

    /// <summary>Every cooldown, by chance, switches to chasing a character found around; non-zero when it does.</summary>
    private Vector3 LookAround()
    {
        bool few = fewBotsLeft;
        float cooldown = few ? settings.botExtraLookAroundCooldown : settings.botOrdinaryLookAroundCooldown;
        if (Time.Time - lastLookAroundTime < cooldown) return Vector3.Zero;
        lastLookAroundTime = Time.Time;
        float probability = few ? settings.botExtraLookAroundProbability : settings.botOrdinaryLookAroundProbability;
        if (!(Random.Value < probability)) return Vector3.Zero;

        var candidate = FindCandidate();
        if (candidate is null) return Vector3.Zero;
        pursueBehavior.ActivateWith(candidate);
        currentBehavior = pursueBehavior;
        return AwayFrom(candidate.Transform.Position);
    }

    private Character? FindCandidate()
    {
        if (targetsProvider.targetsTotal > 2)
            return eyes.FindTargetAround(settings.botLookDistance)?.Object.GetComponent<Character>();
        var selected = targetsProvider.SelectRandomFor(Object);
        return ReferenceEquals(selected.Object, Object) ? null : selected;
    }

    /// <summary>The moving direction that turns the bot to face <paramref name="point"/> at once; its own heading when
    /// the point lies straight above or below it.</summary>
    private Vector3 AwayFrom(Vector3 point)
    {
        var away = Transform.Position - point;
        away.Y = 0f;
        return Vectors.IsZero(away) ? Transform.Forward : Vector3.Normalize(away);
    }
}
