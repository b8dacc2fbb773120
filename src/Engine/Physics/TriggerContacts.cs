namespace Engine;

internal enum ContactEvent : byte { Enter, Stay, Exit, Collision }

/// <summary>Raises contact hooks on the active, enabled behaviours of an object, in component order.</summary>
internal static class Contacts
{
    public static void Raise(GameObject target, Collider2D other, ContactEvent e)
    {
        if (target == null || !target.activeInHierarchy) return;
        var list = target.Components;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.isActiveAndEnabled) continue;
            try
            {
                switch (e)
                {
                    case ContactEvent.Enter: b.OnTriggerEnter2D(other); break;
                    case ContactEvent.Stay: b.OnTriggerStay2D(other); break;
                    case ContactEvent.Exit: b.OnTriggerExit2D(other); break;
                    default: b.OnCollisionEnter2D(other); break;
                }
            }
            catch (Exception ex) { Log.Exception(ex, $"{b.GetType().Name}.On{e}2D on '{target.Name}'"); }
        }
    }
}

/// <summary>
/// Trigger contacts. A pair of colliders touches when both are enabled, they sit on different
/// objects, at least one is a trigger, the collision matrix pairs their layers and the shapes overlap.
/// Once per physics step the pairs are compared with the previous step's and every pair gets one
/// event (enter, stay or exit), walked in order of (lower instance id, higher instance id); each event
/// goes first to the object of the lower-id collider, then to the other. A collider that is disabled,
/// deactivated or destroyed leaves its pairs, which get their exit at the next step (raised on
/// whichever side is still active).
/// </summary>
public sealed partial class PhysicsWorld2D
{
    struct Pair
    {
        public Collider2D A, B; // A has the lower instance id
        public long Key;
        public bool Dropped;
    }

    static readonly Comparison<Pair> ByKey = (x, y) => x.Key.CompareTo(y.Key);

    Pair[] _previous = new Pair[64];
    Pair[] _current = new Pair[64];
    int _previousCount, _currentCount;
    int[] _contactCandidates = new int[64];

    /// <summary>Number of trigger pairs touching after the last step.</summary>
    public int ContactCount => _previousCount;

    void UpdateContacts()
    {
        FindPairs();
        int i = 0, j = 0;
        while (i < _previousCount || j < _currentCount)
        {
            if (j >= _currentCount || i < _previousCount && _previous[i].Key < _current[j].Key)
            {
                ref var p = ref _previous[i++];
                Exit(p.A, p.B);
            }
            else if (i >= _previousCount || _current[j].Key < _previous[i].Key)
            {
                ref var c = ref _current[j++];
                if (StillTouching(c.A, c.B)) { Contacts.Raise(c.A.gameObject, c.B, ContactEvent.Enter); Contacts.Raise(c.B.gameObject, c.A, ContactEvent.Enter); }
                else c.Dropped = true; // no enter was raised, so no exit will be
            }
            else
            {
                i++;
                ref var c = ref _current[j++];
                if (StillTouching(c.A, c.B)) { Contacts.Raise(c.A.gameObject, c.B, ContactEvent.Stay); Contacts.Raise(c.B.gameObject, c.A, ContactEvent.Stay); }
            }
        }
        // The current pairs become the previous ones.
        Array.Clear(_previous, 0, _previousCount);
        int kept = 0;
        if (_previous.Length < _currentCount) _previous = new Pair[_current.Length];
        for (int k = 0; k < _currentCount; k++) if (!_current[k].Dropped) _previous[kept++] = _current[k];
        _previousCount = kept;
        Array.Clear(_current, 0, _currentCount);
        _currentCount = 0;
    }

    static bool StillTouching(Collider2D a, Collider2D b) =>
        a.isActiveAndEnabled && b.isActiveAndEnabled && a.Owner != null && b.Owner != null;

    static void Exit(Collider2D a, Collider2D b)
    {
        Contacts.Raise(a.gameObject, b, ContactEvent.Exit);
        Contacts.Raise(b.gameObject, a, ContactEvent.Exit);
    }

    void FindPairs()
    {
        var shapes = _shapes;
        for (int i = 0; i < _syncedCount; i++)
        {
            ref readonly var s = ref shapes[i];
            if (!s.Alive || !s.IsTrigger) continue;
            int mask = Matrix.GetLayerCollisionMask(s.Layer);
            if (mask == 0) continue;
            int nc = _broad.Gather(s.Min, s.Max, mask, ref _contactCandidates, 0);
            var self = _synced[i].gameObject;
            for (int k = 0; k < nc; k++)
            {
                int j = _contactCandidates[k];
                if (j == i) continue;
                ref readonly var o = ref shapes[j];
                if (!Accept(in o, mask, includeTriggers: true)) continue;
                if (o.IsTrigger && o.Id < s.Id) continue; // trigger pairs are found from the lower id
                var other = _synced[j];
                if (other.gameObject == self || !Narrow.Overlap(in s, in o)) continue;
                AddPair(_synced[i], other, s.Id, o.Id);
            }
        }
        if (_currentCount > 1) SmallSort.Sort(_current, _currentCount, ByKey);
    }

    void AddPair(Collider2D x, Collider2D y, int idX, int idY)
    {
        if (_currentCount == _current.Length) Array.Resize(ref _current, _currentCount * 2);
        var (a, b) = idX < idY ? (x, y) : (y, x);
        long key = ((long)Math.Min(idX, idY) << 32) | (uint)Math.Max(idX, idY);
        _current[_currentCount++] = new Pair { A = a, B = b, Key = key };
    }
}
