using System.Numerics;
using Ringout.Engine.Loop;
using Ringout.Engine.Maths;
using Ringout.Engine.Scenes;

namespace Ringout.Game.Characters;

/// <summary>Paper pieces that flutter down through a box in front of the camera, over and over, while shown.
/// Positions are local to the confetti's object, which rides with the camera: x right, y up, z away from it.</summary>
public sealed class ConfettiShower : Component
{
    public Transform[] pieces = [];
    /// <summary>Half the width, half the height and half the depth of the box the pieces fall through.</summary>
    public Vector3 extent = new(1.2f, 2f, 0.4f);

    private Piece[] state = [];
    // Its own draws, so that showing paper never shifts the game's random sequence.
    private readonly EngineRandom random = new(1);

    private struct Piece
    {
        public float fallSpeed;
        public float swayPhase;
        public float swayRate;
        public float spin;
        public float spinRate;
        public float tumble;
        public float tumbleRate;
    }

    protected override void OnEnable()
    {
        state = new Piece[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            state[i] = new Piece
            {
                fallSpeed = random.Range(0.8f, 1.4f),
                swayPhase = random.Range(0f, MathF.Tau),
                swayRate = random.Range(1.5f, 3f),
                spin = random.Range(0f, 360f),
                spinRate = random.Range(-240f, 240f),
                tumble = random.Range(0f, 360f),
                tumbleRate = random.Range(180f, 420f),
            };
            // Most start in the upper half, the rest above it, so the shower is full at once and keeps coming.
            pieces[i].LocalPosition = new Vector3(random.Range(-extent.X, extent.X),
                random.Range(0f, 2f * extent.Y), random.Range(-extent.Z, extent.Z));
            Place(i);
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < pieces.Length; i++)
        {
            ref var piece = ref state[i];
            var position = pieces[i].LocalPosition;
            position.Y -= piece.fallSpeed * dt;
            position.X += MathF.Sin(Time.Time * piece.swayRate + piece.swayPhase) * 0.4f * dt;
            if (position.Y < -extent.Y) position.Y += 2f * extent.Y;
            pieces[i].LocalPosition = position;
            piece.spin += piece.spinRate * dt;
            piece.tumble += piece.tumbleRate * dt;
            Place(i);
        }
    }

    private void Place(int i) => pieces[i].LocalRotation = Rotations.Euler(state[i].tumble, 0f, state[i].spin);
}
