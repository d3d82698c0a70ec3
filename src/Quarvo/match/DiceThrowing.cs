using System.Collections;
using System.Numerics;
using Jitter2.Dynamics;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Match;

/// <summary>
/// One die of a throw. A physical die is a rigid body in the scene's <see cref="DiceWorld"/>: it
/// floats still at its starting point until thrown, then tumbles, settles and is read from the
/// face that points up. Where no physics is wanted (no dice world in the scene, <see cref="physical"/>
/// false, or a <see cref="forcedFace"/>) it draws its face from the random source instead. Both
/// kinds throw, read and report through the same operations. Configure the fields marked as
/// settings in <c>Host.Create</c>; they are read when the die wakes.
/// </summary>
public sealed class DiceThrowing : Component
{
    /// <summary>Game seconds between two looks at whether the die is still.</summary>
    public const float CheckInterval = 0.5f;

    /// <summary>Game seconds a die must lie still before it is read.</summary>
    public const float ReadDelay = 2.5f;

    /// <summary>Game seconds after a throw by which the die must have a value; past it the die is thrown again from its starting point.</summary>
    public const float RethrowAfter = 10f;

    /// <summary>Bound of each torque component of a throw, physics torque units: drawn from [−500, 500].</summary>
    public const float MaxTorque = 500f;

    /// <summary>Game seconds a die that draws its face takes to come to rest.</summary>
    public const float DrawnRollSeconds = 1f;

    /// <summary>Where a throw aims, relative to the die, world units: 12 up and 5 forward (towards +z, away from the near edge).</summary>
    public static readonly Vector3 TargetOffset = new(0f, 12f, 5f);

    /// <summary>Setting: which die of the pair, 1 or 2.</summary>
    public int dieIndex;

    /// <summary>Setting: the starting point, world units; the die is created here and thrown again from here when it stalls.</summary>
    public Vector3 initPos;

    /// <summary>
    /// Setting: true for a die thrown by physics; false for one that draws its face. A die asked to be
    /// physical in a scene with no <see cref="DiceWorld"/> draws its face, and this turns false.
    /// </summary>
    public bool physical = true;

    /// <summary>Setting: 1 to 6 makes the die land on that face, drawing nothing (tests fix a throw with it); 0 for none.</summary>
    public int forcedFace;

    /// <summary>Setting: told once per throw, with the value (1 to 6) and this die, when the die has come to rest and been read.</summary>
    public Action<int, DiceThrowing>? report;

    /// <summary>Setting: called whenever the die is launched (its throw, or a throw again after a stall): the throw sound.</summary>
    public Action? onThrow;

    /// <summary>Setting: called whenever a physical die starts touching something: the knock sound.</summary>
    public Action? onHit;

    /// <summary>The die's rigid body; null for a die that draws its face.</summary>
    public RigidBody? rb;

    /// <summary>Centre of the die, world units, as of the last physics step.</summary>
    public Vector3 position;

    /// <summary>Turn from the die's own frame (see <see cref="DiceFaces"/>) to the world, as of the last physics step.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>Whether the die is drawn; hiding it does not pause its roll.</summary>
    public bool visible = true;

    /// <summary>True once the die has been thrown.</summary>
    public bool thrown;

    /// <summary>True from the throw until its value has been reported.</summary>
    public bool throwing;

    /// <summary>True while the thrown die is moving (until it has been seen still).</summary>
    public bool rolling;

    /// <summary>Times the die was lifted off a rest with no face up, since it was created.</summary>
    public int nudges;

    /// <summary>Times the die was thrown again from its starting point because it had no value in time, since it was created.</summary>
    public int rethrows;

    private DiceWorld? world;
    private double rethrowAt;
    private double drawnRestAt;

    // The match's dice stream; a die thrown with no match (a test's table) has the run's own.
    private RandomSource Draws => GameController.instance?.Streams.Dice ?? Host.Stream("dice");

    protected override void Awake()
    {
        if (dieIndex is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(dieIndex), dieIndex, "A die is 1 or 2.");
        if (forcedFace is < 0 or > 6) throw new ArgumentOutOfRangeException(nameof(forcedFace), forcedFace, "A forced face is 1 to 6, or 0 for none.");
        if (forcedFace != 0) physical = false;
        if (physical)
        {
            world = DiceWorld.instance;
            if (world?.world == null)
            {
                Log.Info($"Die {dieIndex}: no dice world in this scene, so it draws its face.");
                world = null;
                physical = false;
            }
        }

        var start = Draws.Rotation;
        if (world != null)
        {
            rb = world.AddDie(this, initPos, start);
            rb.BeginCollide += _ => onHit?.Invoke();
        }
        Place(initPos, start);
    }

    protected override void OnDestroy()
    {
        if (world != null && rb != null) world.RemoveDie(this, rb);
        world = null;
    }

    /// <summary>
    /// A routine: throws the die and, once it lies still and has been read, reports its value through
    /// <see cref="report"/>, once. It never reports 0: a die at rest with no face up is lifted and
    /// rolled again from where it lies, and a die with no value 10 s after its throw (still moving,
    /// or stuck) is thrown again from its starting point. A call while a throw is under way does nothing.
    /// </summary>
    public IEnumerator ThrowDice()
    {
        if (throwing) yield break;
        throwing = true;
        thrown = true;
        Launch();
        while (true)
        {
            yield return new WaitForSeconds(CheckInterval);
            if (!IsStopped())
            {
                if (Overdue) Rethrow();
                continue;
            }
            rolling = false;
            yield return new WaitForSeconds(ReadDelay);
            // Knocked by the other die while waiting: look again later.
            if (!IsStopped())
            {
                rolling = true;
                if (Overdue) Rethrow();
                continue;
            }
            var value = GetDiceValue();
            if (value != 0)
            {
                throwing = false;
                report?.Invoke(value, this);
                yield break;
            }
            if (Overdue) Rethrow();
            else Nudge();
        }
    }

    /// <summary>The value of the face pointing up, 1 to 6, or 0 when no face points clearly up (see <see cref="DiceFaces.Read"/>).</summary>
    public int GetDiceValue() => DiceFaces.Read(rotation);

    /// <summary>
    /// True when the die is still: a physical die whose linear and angular speeds are both at most
    /// <see cref="DicePhysics.StoppedSpeed"/> (or that the physics has put to sleep); a die that draws
    /// its face once its short roll is over.
    /// </summary>
    public bool IsStopped()
    {
        if (rb == null) return Clock.Time >= drawnRestAt;
        if (!rb.IsActive) return true;
        return rb.Velocity.Length() <= DicePhysics.StoppedSpeed && rb.AngularVelocity.Length() <= DicePhysics.StoppedSpeed;
    }

    /// <summary>Puts the die at a pose, still and floating (out of gravity's reach until its next throw).</summary>
    /// <param name="at">Centre of the die, world units.</param>
    /// <param name="turn">Die frame to world.</param>
    public void Place(Vector3 at, Quaternion turn)
    {
        turn = Quaternion.Normalize(turn);
        if (rb != null)
        {
            rb.Position = at.ToPhysics();
            rb.Orientation = turn.ToPhysics();
            rb.Velocity = default;
            rb.AngularVelocity = default;
            rb.AffectedByGravity = false;
            rb.SetActivationState(true);
            world?.Wake();
        }
        position = at;
        rotation = turn;
    }

    /// <summary>Copies the body's pose into <see cref="position"/> and <see cref="rotation"/>; the dice world calls it after every step.</summary>
    internal void SyncFromBody()
    {
        if (rb == null) return;
        position = rb.Position.ToGame();
        rotation = rb.Orientation.ToGame();
    }

    private bool Overdue => ThrowClock >= rethrowAt;

    // A physical die is late only by the physics time it was given: at a raised time scale or a low
    // frame rate the physics runs behind game time, and judging it by game time would throw it again
    // before it could ever settle.
    private double ThrowClock => rb != null ? Clock.FixedTime : Clock.Time;

    private void Launch()
    {
        rolling = true;
        rethrowAt = ThrowClock + RethrowAfter;
        if (rb == null) DrawFace();
        else Push();
        onThrow?.Invoke();
    }

    // The throw: a random spin, gravity on, and for one physics step a push towards the target.
    private void Push()
    {
        var random = Draws;
        var torque = new Vector3(random.Range(-MaxTorque, MaxTorque), random.Range(-MaxTorque, MaxTorque), random.Range(-MaxTorque, MaxTorque));
        rb!.AffectedByGravity = true;
        var toTarget = position + TargetOffset - initPos;
        float distance = toTarget.Length();
        var direction = toTarget / distance;
        int multiplier = random.Range(5, 8);
        rb.Torque += torque.ToPhysics();
        rb.AddForce((direction * distance * multiplier * rb.Mass).ToPhysics());
        world?.Wake();
    }

    // The die with no physics lies down below its starting point, the drawn face up and turned at random.
    private void DrawFace()
    {
        var random = Draws;
        int face = forcedFace != 0 ? forcedFace : random.Range(1, 7);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, 2f * MathF.PI));
        position = initPos with { Y = BoardLayout.CentreFloorY + DicePhysics.Edge / 2f };
        rotation = Quaternion.Concatenate(DiceFaces.Resting(face), yaw);
        drawnRestAt = Clock.Time + DrawnRollSeconds;
    }

    // Off a rest with no face up (propped on its corner against a wall or the other die): a hop and a spin from where it lies.
    private void Nudge()
    {
        nudges++;
        rolling = true;
        var random = Draws;
        var spin = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * DicePhysics.NudgeSpin;
        rb!.SetActivationState(true);
        rb.Velocity += new Vector3(0f, DicePhysics.NudgeLift, 0f).ToPhysics();
        rb.AngularVelocity += spin.ToPhysics();
        world?.Wake();
    }

    private void Rethrow()
    {
        rethrows++;
        Place(initPos, Draws.Rotation);
        Launch();
    }
}
