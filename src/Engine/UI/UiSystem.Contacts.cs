/*
 * Tracks which registered bodies overlap and tells both objects of a pair when a contact begins or
 * ends. Each step rebuilds the set of touching pairs from the bodies' current corners, then
 * compares it with the set kept from the step before. Pairs found only in the old set have ended,
 * and pairs found only in the new set have begun.
 */
using Chairside.Engine.Core;

namespace Chairside.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<Body2D> bodies = new();
    private readonly List<BodyBox> boxes = new();
    private Dictionary<long, (Body2D A, Body2D B)> contacts = new();
    private Dictionary<long, (Body2D A, Body2D B)> nextContacts = new();
    private readonly List<long> keys = new();

    internal void Register(Body2D body)
    {
        if (!bodies.Contains(body))
        {
            bodies.Add(body);
        }
    }

    internal void Unregister(Body2D body) => bodies.Remove(body);

    /// <summary>Finds which active bodies overlap now (sweep along x) and reports the contacts that ended, then those that began.</summary>
    private void StepContacts()
    {
        // Remaining contacts keep the step running after the last body is unregistered, so their
        // ends are still reported.
        if (bodies.Count == 0 && contacts.Count == 0)
        {
            return;
        }
        boxes.Clear();
        foreach (var body in bodies)
        {
            // A body counts from its first frame after Start, so a contact never reaches a component before its Start.
            if (body.ReceivesEvents)
            {
                var corners = body.RectTransform.Corners;
                boxes.Add(new BodyBox(body, corners, corners.Bounds));
            }
        }
        boxes.Sort(static (a, b) => a.Bounds.X.CompareTo(b.Bounds.X));
        nextContacts.Clear();
        for (int i = 0; i < boxes.Count; i++)
        {
            var a = boxes[i];
            // Boxes are sorted by left edge, so the first one starting at or past a's right edge
            // ends the search: if a spans 0 to 10, a box at 10 stops it.
            for (int j = i + 1; j < boxes.Count && boxes[j].Bounds.X < a.Bounds.XMax; j++)
            {
                var b = boxes[j];
                if (a.Bounds.Overlaps(b.Bounds) && a.Corners.Overlaps(b.Corners))
                {
                    // Lower Id first gives a pair the same key in every step, whatever order the
                    // sort produced.
                    var pair = a.Body.Id < b.Body.Id ? (a.Body, b.Body) : (b.Body, a.Body);
                    nextContacts[Key(pair.Item1, pair.Item2)] = pair;
                }
            }
        }
        // Swapping reuses both dictionaries; the old set stays intact until the next step clears
        // it.
        var previous = contacts;
        contacts = nextContacts;
        nextContacts = previous;
        Report(previous, contacts, begin: false);
        Report(contacts, previous, begin: true);
    }

    // Raises, in a fixed order, the pairs of 'from' that are missing in 'other'.
    private void Report(Dictionary<long, (Body2D A, Body2D B)> from, Dictionary<long, (Body2D A, Body2D B)> other, bool begin)
    {
        keys.Clear();
        foreach (var key in from.Keys)
        {
            if (!other.ContainsKey(key))
            {
                keys.Add(key);
            }
        }
        // Dictionary order is not guaranteed, so sorting the keys fixes the order of reports.
        keys.Sort();
        foreach (var key in keys)
        {
            var (a, b) = from[key];
            SendContact(a.SceneObject, b.SceneObject, begin);
            SendContact(b.SceneObject, a.SceneObject, begin);
        }
    }

    private static void SendContact(SceneObject target, SceneObject other, bool begin)
    {
        if (begin)
        {
            target.Send(other, static (c, o) => c.InvokeOnContact2DBegin(o));
        }
        else
        {
            target.Send(other, static (c, o) => c.InvokeOnContact2DEnd(o));
        }
    }

    /// <summary>
    /// A's Id fills the high 32 bits and b's the low; the uint cast stops a negative Id from
    /// overwriting the high half.
    /// </summary>
    private static long Key(Body2D a, Body2D b) => ((long)a.Id << 32) | (uint)b.Id;

    private readonly record struct BodyBox(Body2D Body, UiQuad Corners, UiRect Bounds);
}
