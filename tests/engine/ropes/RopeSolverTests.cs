/*
 * Runs the rope solver inside a driven game and checks what a scene sees of it: positions,
 * contacts, sleep, rays, tears and recovery from bad values. A test makes a Table, which adds the
 * solver and keeps the latest contact reports, lays ropes between movable pins, changes something,
 * lets game time pass and then reads the result. Changes to pins reach the ropes through their
 * attachments, so most checks need a wait first. The drawn rope is the exception, for it has to
 * follow its pin without one.
 */
namespace LooseEnds.Tests;

public class RopeSolverTests
{
    const float Floor = RopeSolver.RestHeight;

    /// <summary>
    /// First and Second are the transforms of the pins, so moving one drags that end of the rope.
    /// At counts particles along this rope and translates the number into the solver's own
    /// numbering, which needs an actor that has a solver.
    /// </summary>
    sealed record Rope(RopeActor Actor, Transform First, Transform Second, RopeAttachment SecondAttachment)
    {
        public Vector3 At(int particle) => Actor.Solver!.GetPosition(Actor.SolverIndex(particle));
    }

    sealed class Table
    {
        /// <summary>
        /// Serves as the category of the next rope, so ropes are numbered from 0 in the order they
        /// are laid and a filter can tell them apart.
        /// </summary>
        int ropes;

        public RopeSolver Solver { get; }
        public List<RopeContact> Contacts { get; private set; } = [];
        public List<RopeColliderContact> ColliderContacts { get; private set; } = [];

        /// <summary>
        /// Each event replaces the former list, so the tests read the last report and not a sum
        /// over frames. The contacts are copied because they are read long after the handler has
        /// returned.
        /// </summary>
        public Table(GameDriver game)
        {
            Solver = game.Add<RopeSolver>();
            Solver.ParticleCollision += contacts => Contacts = [.. contacts];
            Solver.ColliderCollision += contacts => ColliderContacts = [.. contacts];
        }

        /// <summary>
        /// The position is set after the parenting, so x and z say where the component finally
        /// stands, and the height is that of a resting rope.
        /// </summary>
        public T Put<T>(T component, float x = 0, float z = 0)
            where T : Component
        {
            var owner = new SceneObject(typeof(T).Name);
            owner.Add(component);
            owner.Transform.SetParent(Solver.Transform);
            owner.Transform.Position = new(x, Floor, z);
            return component;
        }

        /// <summary>
        /// The solver is assigned last, when both ends already have an attachment and a target pin.
        /// </summary>
        public Rope Lay((float X, float Z) from, (float X, float Z) to)
        {
            var actor = Put(new RopeActor { Category = ropes++ });
            var first = Tie(actor, 0, from);
            var second = Tie(actor, RopeSimulation.LastParticle, to);
            actor.Solver = Solver;
            return new(actor, first.Target!, second.Target!, second);
        }

        /// <summary>A rope along x, and one along z that lies over it.</summary>
        public (Rope Lower, Rope Upper) Cross()
        {
            // Both ropes are laid at the same height and would run through each other at x 1, z 0.
            // Raising the inner particles of the second by 0.4 decides which one is on top, while
            // its two ends stay at their pins.
            var (lower, upper) = (Lay((-2, 0), (2, 0)), Lay((1, -2), (1, 2)));
            for (int i = 1; i < RopeSimulation.LastParticle; i++)
                Solver.SetPosition(upper.Actor.SolverIndex(i), upper.At(i) + Vector3.UnitY * 0.4f);
            return (lower, upper);
        }

        /// <summary>The rope that is on top at the one crossing there is.</summary>
        public RopeActor? Upper()
        {
            // A contact may name its two particles in either order, so the sign of the height
            // difference picks the upper one. A difference of 0.15 or less fails, since neither
            // rope would then clearly lie on top.
            var (a, b, _) = Assert.Single(Contacts);
            float rise = Solver.GetPosition(a).Y - Solver.GetPosition(b).Y;
            Assert.True(Math.Abs(rise) > 0.15f);
            return Solver.ActorOf(rise > 0 ? a : b);
        }

        /// <summary>
        /// The pin's filter leaves out the category of its own rope, which would otherwise be
        /// pushed away from the pin that holds it. Other ropes still collide with it.
        /// </summary>
        RopeAttachment Tie(RopeActor actor, int particle, (float X, float Z) at)
        {
            var pin = Put(new RopeCollider { Filter = RopeFilter.AllBut(actor.Category) }, at.X, at.Z);
            return Put(
                new RopeAttachment
                {
                    Actor = actor,
                    Particle = particle,
                    Target = pin.Transform,
                }
            );
        }
    }

    /// <summary>
    /// A distance that is NaN fails too, because comparing NaN with the limit gives false.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"{actual} is not near {expected}.");

    [Fact]
    public void A_resting_board_sleeps_only_at_full_damping_keeps_reporting_and_wakes_when_touched() =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var (_, upper) = table.Cross();
            game.Wait(1);
            Assert.False(table.Solver.Simulation.IsAsleep);
            table.Solver.Damping = 1;
            game.Wait(0.2);
            Assert.True(table.Solver.Simulation.IsAsleep);
            // This needs exactly one contact in the latest report, so a sleeping solver must not
            // let its contacts lapse.
            Assert.Same(upper.Actor, table.Upper());

            // Lift and drop fall into one frame each, as on a very slow machine.
            upper.Second.Position += Vector3.UnitY * 1.8f;
            game.Wait(0.02);
            // The end goes from z 2 to z -2, where the rope's other pin stands. The whole rope
            // then lies beside the lower one, and no contact may be left.
            upper.Second.Position = new(-2, Floor, -2);
            game.Wait(0.5);
            Assert.Empty(table.Contacts);
        });

    [Fact]
    public void The_knot_turns_over_with_its_parent_and_back() =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var (lower, upper) = table.Cross();
            foreach (var (angle, onTop, x) in new[] { (180, lower, -1), (360, upper, 1) })
            {
                // Turns in 18 steps of 10 degrees, from 10 to 180 in the first round and from 190
                // to 360 in the second, with two frames for each so that the ropes can follow.
                for (int left = 170; left >= 0; left -= 10)
                {
                    table.Solver.Transform.LocalEulerAngles = new(0, 0, angle - left);
                    game.Step(2);
                }
                game.Wait(1);
                Assert.Same(onTop.Actor, table.Upper());
                // Half a turn about z takes x 1 to -1 and leaves z 2 as it was. The full turn
                // brings the end back to x 1.
                AssertNear(new(x, Floor, 2), upper.At(RopeSimulation.LastParticle));
            }
        });

    [Fact]
    public void A_clamp_pins_its_rope_down_and_reports_it_until_it_is_hidden() =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var rope = table.Lay((-2, 0), (2, 0));
            var clamp = table.Put(new RopeClamp { Solver = table.Solver });
            game.Wait(0.1);
            (rope.First.Position, rope.Second.Position) = (new(-2, 2, 3), new(2, 2, 3));
            // Each pin is now more than 3.6 units from the clamp, by the sides 2 and 3 alone, so
            // the rope has to stretch from 4 to over 7 units while its middle stays at the origin.
            game.Wait(1);
            var contact = Assert.Single(table.ColliderContacts);
            Assert.Equal(
                (clamp, rope.Actor, 0),
                (contact.Collider, table.Solver.ActorOf(contact.Particle), contact.Distance)
            );
            AssertNear(new(0, Floor, 0), table.Solver.GetPosition(contact.Particle));

            clamp.SetActive(false);
            game.Wait(1);
            Assert.Empty(table.ColliderContacts);
            // The pins are still 4 apart, so a rope that has really been let go is straight and
            // has its first length again.
            Assert.Equal(4, rope.Actor.Length, 0.1);
        });

    /// <summary>
    /// The rope is the first one laid and has category 0. Sparing 0 lets it pass through the
    /// collider, while sparing 15 leaves it subject to the collision.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(15, true)]
    public void A_collider_stops_the_ropes_that_its_filter_admits(int spared, bool stops) =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var rope = table.Lay((-2, 0), (2, 0));
            table.Put(
                new RopeCollider
                {
                    Solver = table.Solver,
                    Radius = 0.5f,
                    Filter = RopeFilter.AllBut(spared),
                },
                z: 0.3f
            );
            game.Wait(0.5);
            // The ball reaches from z 0.8 to z -0.2, across the rope's line at z 0. A rope it
            // stops must be pushed out past -0.2 by more than its own line, hence the limit of
            // -0.3.
            Assert.Equal(stops, rope.At(16).Z < -0.3f);
            Assert.Equal(stops, table.ColliderContacts.Exists(contact => contact.Distance < 0.01f));
        });

    [Fact]
    public void Joined_ropes_share_a_point_in_peace() =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var (carrier, carried) = (table.Lay((-2, 0), (2, 0)), table.Lay((2, 0), (-2, 1)));
            // Sharing a category keeps the two ropes from colliding where they meet, and the
            // carried rope's pin gives up its own collider before it is placed inside the
            // carrier's.
            carried.Actor.Category = carrier.Actor.Category;
            carried.First.Owner.Get<RopeCollider>()!.Enabled = false;
            carried.First.SetParent(carrier.Second);
            carried.First.LocalPosition = Vector3.Zero;
            carrier.Second.Position = new(1, 2, 3);
            table.Solver.Damping = 1;
            game.Wait(1);
            AssertNear(carrier.Second.Position, carried.At(0));
            Assert.Empty(table.Contacts);
            // Sleep is the proof of peace: ropes that kept pushing at the shared point would keep
            // the solver awake even at full damping.
            Assert.True(table.Solver.Simulation.IsAsleep);
        });

    [Fact]
    public void A_ray_finds_the_top_rope_and_a_tear_there_frees_the_other() =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var (lower, upper) = table.Cross();
            game.Wait(0.5);
            // The lower rope runs along z 0, so a ray that comes down 0.3 beside it has to miss.
            Assert.False(table.Solver.Raycast(new(new(0, 20, 0.3f), -Vector3.UnitY), out _));
            Assert.True(table.Solver.Raycast(new(new(1, 20, 0), -Vector3.UnitY), out var hit));
            Assert.Same(upper.Actor, hit.Actor);

            // A tear is refused for a particle of another rope, and for the last particle, which
            // has no piece of rope after it.
            Assert.False(lower.Actor.Tear(hit.Particle));
            Assert.False(upper.Actor.Tear(upper.Actor.SolverIndex(RopeSimulation.LastParticle)));
            Assert.True(upper.Actor.Tear(hit.Particle));
            // Shrinking draws the two halves back towards their pins at z -2 and z 2, which clears
            // the crossing at z 0.
            upper.Actor.StretchingScale = 0.2f;
            game.Wait(0.5);
            // Tear takes the solver's numbering but IsTornAfter counts along the rope, hence the
            // subtraction.
            Assert.True(upper.Actor.IsTornAfter(hit.Particle - upper.Actor.SolverIndex(0)));
            Assert.InRange(upper.Actor.Length, 0.1, 0.5);
            Assert.Empty(table.Contacts);
        });

    [Fact]
    public void A_finished_rope_touches_nothing_and_runs_home_as_it_is_shortened() =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var (lower, _) = table.Cross();
            game.Wait(0.5);
            (lower.SecondAttachment.Enabled, lower.Actor.SurfaceCollisions) = (false, false);
            game.Wait(0.02);
            Assert.Empty(table.Contacts);
            // The second end is held by nothing now, so shortening the rope pulls it towards the
            // first pin.
            table.Put(new RopeCursor { Actor = lower.Actor }).ChangeLength(0.65f);
            game.Wait(0.6);
            AssertNear(lower.First.Position, lower.At(RopeSimulation.LastParticle), within: 0.5f);
        });

    [Fact]
    public void A_drawn_rope_reaches_its_pin_in_every_frame() =>
        TestGame.Run(game =>
        {
            var rope = new Table(game).Lay((-2, 0), (2, 0));
            for (int frame = 0; frame < 10; frame++)
            {
                game.Step();
                rope.Second.Position += new Vector3(0, 0.1f, 0.4f);
                // The pin has moved since the last step and no frame has run, so the drawn end
                // must come from the pin and not from the solver's last result.
                AssertNear(rope.Second.Position, rope.Actor.GetRenderPosition(RopeSimulation.LastParticle));
            }
        });

    [Theory]
    [InlineData("coincident")]
    [InlineData("collapsed")]
    [InlineData("not finite")]
    [InlineData("jump")]
    [InlineData("removed in an event")]
    public void Bad_input_leaves_the_ropes_finite_and_between_their_pins(string fault) =>
        TestGame.Run(game =>
        {
            var table = new Table(game);
            var (lower, upper) = table.Cross();
            var home = upper.Second.Position;
            // The jump and the removal fall through to the last arm and keep their places here, as
            // do the particles of the collapsed rope from 20 on.
            for (int i = 0; i < upper.Actor.ParticleCount; i++)
                table.Solver.SetPosition(
                    upper.Actor.SolverIndex(i),
                    fault switch
                    {
                        "coincident" => lower.At(i),
                        "collapsed" when i < 20 => Vector3.Zero,
                        "not finite" => new(float.NaN, i, float.PositiveInfinity),
                        _ => upper.At(i),
                    }
                );
            if (fault == "not finite")
                (upper.Second.Position, upper.Actor.StretchingScale) = (new(float.NaN), float.NaN);
            // The square of 1e30 exceeds the largest float, so a length computed from this
            // position in single precision becomes infinite.
            if (fault == "jump")
                upper.Second.Position = new(-1e30f, 0, -40);
            if (fault == "removed in an event")
                table.Solver.ParticleCollision += contacts =>
                {
                    // The rope is destroyed while its contacts are being handed out. Their
                    // positions must stay readable to the end of the loop, and particle 0, which
                    // belonged to this first rope, must have no actor any more.
                    lower.Actor.Owner.Destroy();
                    foreach (var contact in contacts)
                        Assert.True(float.IsFinite(table.Solver.GetPosition(contact.ParticleB).Y));
                    Assert.Null(table.Solver.ActorOf(0));
                };
            game.Wait(0.1);
            // Only the pin is put back. The particles and the stretching scale have to recover by
            // themselves within the two seconds that follow.
            upper.Second.Position = home;
            game.Wait(2);

            Assert.InRange(upper.Actor.Length, 3, 12);
            AssertNear(upper.First.Position, upper.At(0), within: fault == "coincident" ? 4 : 0.01f);
        });
}
