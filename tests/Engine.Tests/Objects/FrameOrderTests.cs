/*
 * Fixes the order in which one frame runs its phases, component hooks and routines. A phase
 * observer and a probe component write to the same journal, so engine phases (capitalised) and
 * user code (lower case) appear in one sequence.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Routines;

namespace Chairside.Engine.Tests.Objects;

public class FrameOrderTests
{
    [Fact]
    public void Hooks_and_routines_interleave_with_the_phases()
    {
        var journal = new List<string>();
        using var host = Fixtures.Host(_ => new SceneObject("o").AddComponent<PhaseProbe>().Journal = journal);
        host.Runtime.PhaseObserver = p => journal.Add(p.ToString());
        host.StepFrames(2);
        // Drops everything before the second SceneChange. The first frame is left out because the
        // probe's Start launches its routines there; the second shows the steady order.
        var second = journal.SkipWhile(e => e != "SceneChange").Skip(1).SkipWhile(e => e != "SceneChange").ToList();
        Assert.Equal(new[]
        {
            "SceneChange", "ReadInput", "UiPointerEvents", "PointerEvents3D", "PhysicsContacts", "Start",
            "Update", "update", "Routines", "routine", "Tweens", "LateUpdate", "lateUpdate", "Draw",
            "EndOfFrameRoutines", "endOfFrame", "Destroy",
        }, second);
    }

    private sealed class PhaseProbe : Component
    {
        public List<string> Journal { get; set; } = new();

        protected override void Start()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EndOfFrames());
        }

        protected override void Update() => Journal.Add("update");

        protected override void LateUpdate() => Journal.Add("lateUpdate");

        private System.Collections.IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding before logging means an entry appears only when the scheduler resumes
                // the routine, not when Start launches it.
                yield return null;
                Journal.Add("routine");
            }
        }

        private System.Collections.IEnumerator EndOfFrames()
        {
            while (true)
            {
                yield return new WaitForEndOfFrame();
                Journal.Add("endOfFrame");
            }
        }
    }
}
