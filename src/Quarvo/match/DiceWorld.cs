using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Match;

/// <summary>
/// The dice's physics: a rigid-body world holding the board's surface (the centre area a little
/// lower than the ring of tiles), invisible walls along the board's outer edge and a ceiling, so
/// a die never leaves the board. Stepped once per physics step of game time, on the main thread
/// only, so the same seed and the same throws replay the same rolls. One per board scene.
/// </summary>
public sealed class DiceWorld : Component
{
    // Thickness of the floor, walls and ceiling, world units: thick enough that nothing tunnels.
    private const float Slab = 1f;

    private readonly List<DiceThrowing> dice = new();
    private readonly PhysicsIds ids = new();

    public static DiceWorld? instance => Single<DiceWorld>.Instance;

    /// <summary>The physics world; null once this component is destroyed.</summary>
    public World? world { get; private set; }

    /// <summary>
    /// Raised after each physics step, once for every die something pressed on in it, with the
    /// hardest push it took (the knock sounds listen). Reading the contacts changes nothing in the
    /// world. A push between the two dice is told once, for the die that joined the world first.
    /// </summary>
    public event Action<DiceStrike>? Struck;

    protected override void Awake()
    {
        if (!ClaimSingle<DiceWorld>()) return;
        world = ids.Create(() =>
        {
            var physics = new World
            {
                Gravity = new Jitter2.LinearMath.JVector(0f, -DicePhysics.Gravity, 0f),
                // The regular solver's contact order varies from run to run even on one thread;
                // with it, the same throw in matches run side by side now and then rested half a second apart.
                SolveMode = SolveMode.Deterministic,
            };
            BuildBoard(physics);
            return physics;
        });
    }

    // A world is stepped only while a die in it is awake.
    protected override double QuietUntil => Resting ? double.PositiveInfinity : double.NegativeInfinity;

    // Set when a die was placed, pushed or nudged: the physics wakes a body only at its next step.
    private bool wakePending;

    /// <summary>Tells the world that a die was placed, pushed or nudged, so its next physics step must run.</summary>
    internal void Wake() => wakePending = true;

    // The physics puts a die that has lain still for a while to sleep and no longer moves it, so a
    // step with every die asleep and none woken changes nothing.
    private bool Resting
    {
        get
        {
            if (wakePending) return false;
            foreach (var die in dice)
                if (die.rb is { IsActive: true }) return false;
            return true;
        }
    }

    protected override void FixedUpdate()
    {
        // With no die awake in it the world has nothing to move: no step, which keeps headless matches fast.
        if (world == null || Resting) return;
        wakePending = false;
        // Single-threaded: the multi-threaded solver may order its work differently from run to run.
        world.Step(Clock.FixedDeltaTime, multiThread: false);
        foreach (var die in dice.ToArray()) die.SyncFromBody();
        if (Struck != null) TellStrikes();
    }

    protected override void OnDestroy()
    {
        // A die's body dies with the world, so the die goes first: nothing may read a freed body.
        foreach (var die in dice.ToArray()) die.Destroy();
        dice.Clear();
        world?.Dispose();
        world = null;
    }

    /// <summary>
    /// Adds a die's body: a cube of <see cref="DicePhysics.Edge"/> at <paramref name="position"/>,
    /// turned by <paramref name="rotation"/>, still and out of gravity's reach until thrown.
    /// </summary>
    internal RigidBody AddDie(DiceThrowing die, Vector3 position, Quaternion rotation)
    {
        var physics = world ?? throw new InvalidOperationException("The dice world is gone.");
        // The engine offers no per-body solver setting: the count is the world's, and this world
        // holds only dice and fixed geometry, so setting it here gives every die its 250 passes.
        physics.SolverIterations = (DicePhysics.SolverIterations, physics.SolverIterations.relaxation);
        var body = ids.Create(() =>
        {
            var created = physics.CreateRigidBody();
            created.AddShape(new BoxShape(DicePhysics.Edge));
            return created;
        });
        body.SetMassInertia(DicePhysics.Mass);
        body.Friction = DicePhysics.Friction;
        body.Restitution = DicePhysics.Restitution;
        body.Position = position.ToPhysics();
        body.Orientation = rotation.ToPhysics();
        body.AffectedByGravity = false;
        dice.Add(die);
        return body;
    }

    /// <summary>Takes a die's body out of the world; nothing when the world is already gone.</summary>
    internal void RemoveDie(DiceThrowing die, RigidBody body)
    {
        dice.Remove(die);
        if (world == null || world.IsDisposed) return;
        world.Remove(body);
    }

    private void TellStrikes()
    {
        for (var i = 0; i < dice.Count; i++)
        {
            var die = dice[i];
            if (die.rb == null) continue;
            var hardest = 0f;
            var againstDie = false;
            foreach (var arbiter in die.rb.Contacts)
            {
                var other = arbiter.Body1 == die.rb ? arbiter.Body2 : arbiter.Body1;
                var otherDie = IndexOfBody(other);
                if (otherDie >= 0 && otherDie < i) continue;
                var push = NormalImpulse(ref arbiter.Handle.Data);
                if (push <= hardest) continue;
                hardest = push;
                againstDie = otherDie >= 0;
            }
            if (hardest > 0) Struck?.Invoke(new DiceStrike(die, hardest, againstDie));
        }
    }

    private int IndexOfBody(RigidBody body)
    {
        for (var i = 0; i < dice.Count; i++)
            if (dice[i].rb == body) return i;
        return -1;
    }

    // The normal impulse of a pair over the contacts the solver used in the step; a contact that
    // broke as the die bounced away is counted too, as that push is the bounce itself.
    private static float NormalImpulse(ref ContactData data)
    {
        var used = data.UsageMask >> 4;
        var sum = 0f;
        if ((used & 1) != 0) sum += data.Contact0.Impulse;
        if ((used & 2) != 0) sum += data.Contact1.Impulse;
        if ((used & 4) != 0) sum += data.Contact2.Impulse;
        if ((used & 8) != 0) sum += data.Contact3.Impulse;
        return sum;
    }

    private static void BuildBoard(World physics)
    {
        var centre = BoardLayout.Centre;
        float half = BoardLayout.HalfWidth;
        float cell = BoardLayout.CellSize;
        float inner = half - cell;
        float ceiling = BoardLayout.SurfaceY + DicePhysics.CeilingHeight;

        // The centre area's floor, under the whole board.
        AddFixed(physics, new Vector3(2f * half, Slab, 2f * half),
            centre with { Y = BoardLayout.CentreFloorY - Slab / 2f });

        // The ring of tiles, raised to the tile tops: near and far strips full width, the sides between them.
        float ringY = BoardLayout.SurfaceY - Slab / 2f;
        AddFixed(physics, new Vector3(2f * half, Slab, cell), new Vector3(centre.X, ringY, centre.Z - inner - cell / 2f));
        AddFixed(physics, new Vector3(2f * half, Slab, cell), new Vector3(centre.X, ringY, centre.Z + inner + cell / 2f));
        AddFixed(physics, new Vector3(cell, Slab, 2f * inner), new Vector3(centre.X - inner - cell / 2f, ringY, centre.Z));
        AddFixed(physics, new Vector3(cell, Slab, 2f * inner), new Vector3(centre.X + inner + cell / 2f, ringY, centre.Z));

        // Walls just outside the board's edge, from below the floor to the ceiling.
        float wallHeight = ceiling - BoardLayout.CentreFloorY + 2f * Slab;
        float wallY = (ceiling + BoardLayout.CentreFloorY) / 2f;
        float span = 2f * (half + Slab);
        AddFixed(physics, new Vector3(span, wallHeight, Slab), new Vector3(centre.X, wallY, centre.Z - half - Slab / 2f));
        AddFixed(physics, new Vector3(span, wallHeight, Slab), new Vector3(centre.X, wallY, centre.Z + half + Slab / 2f));
        AddFixed(physics, new Vector3(Slab, wallHeight, span), new Vector3(centre.X - half - Slab / 2f, wallY, centre.Z));
        AddFixed(physics, new Vector3(Slab, wallHeight, span), new Vector3(centre.X + half + Slab / 2f, wallY, centre.Z));

        AddFixed(physics, new Vector3(span, Slab, span), centre with { Y = ceiling + Slab / 2f });
    }

    private static void AddFixed(World physics, Vector3 size, Vector3 position)
    {
        var body = physics.CreateRigidBody();
        body.AddShape(new BoxShape(size.ToPhysics()));
        body.Position = position.ToPhysics();
        body.Friction = DicePhysics.Friction;
        body.Restitution = DicePhysics.Restitution;
        body.MotionType = MotionType.Static;
    }
}
