namespace Engine;

internal enum ContactEvent : byte { Enter, Stay, Exit, Collision }

/// <summary>Raises contact hooks on the active, enabled behaviours of an object that have one, in component order.</summary>
internal static class Contacts
{
    public static void Raise(GameObject target, Collider2D other, ContactEvent e)
    {
        if (target == null || !target.activeInHierarchy) return;
        var list = target.ContactListeners;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.isActiveAndEnabled) continue;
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

    // Pairs come out in key order without sorting them all: shapes are walked in id order, each
    // one's candidates are sorted (a handful), and only the pairs whose lower id is the other,
    // solid collider go to a side list that is sorted and merged in.
    void FindPairs()
    {
        var shapes = _shapes;
        _reversedCount = 0;
        for (int i = 0; i < _syncedCount; i++)
        {
            ref readonly var s = ref shapes[i];
            if (!s.Alive || !s.IsTrigger) continue;
            int mask = Matrix.GetLayerCollisionMask(s.Layer);
            if (mask == 0) continue;
            int nc = _broad.Gather(s.Min, s.Max, mask, ref _contactCandidates, 0);
            if (nc == 0) continue;
            var self = _synced[i].gameObject;
            bool selfListens = self.ContactListeners.Count > 0;
            if (nc > 1) _contactCandidates.AsSpan(0, nc).Sort();
            for (int k = 0; k < nc; k++)
            {
                int j = _contactCandidates[k];
                if (j == i) continue;
                ref readonly var o = ref shapes[j];
                if (!Accept(in o, mask, includeTriggers: true)) continue;
                if (o.IsTrigger && o.Id < s.Id) continue; // trigger pairs are found from the lower id
                var other = _synced[j];
                var otherObject = other.gameObject;
                if (otherObject == self || !selfListens && otherObject.ContactListeners.Count == 0) continue; // nobody to tell
                if (!Narrow.Overlap(in s, in o)) continue;
                if (o.Id < s.Id) AddReversed(other, _synced[i], o.Id, s.Id);
                else AddPair(_synced[i], other, s.Id, o.Id);
            }
        }
        if (_reversedCount > 0) MergeReversed();
    }

    Pair[] _reversed = new Pair[16];
    Pair[] _merged = new Pair[64];
    int _reversedCount;

    void AddReversed(Collider2D lower, Collider2D higher, int lowId, int highId)
    {
        if (_reversedCount == _reversed.Length) Array.Resize(ref _reversed, _reversedCount * 2);
        _reversed[_reversedCount++] = new Pair { A = lower, B = higher, Key = ((long)lowId << 32) | (uint)highId };
    }

    void MergeReversed()
    {
        SmallSort.Sort(_reversed, _reversedCount, ByKey);
        int total = _currentCount + _reversedCount;
        if (_merged.Length < total) _merged = new Pair[Math.Max(total, _merged.Length * 2)];
        int i = 0, j = 0, n = 0;
        while (i < _currentCount || j < _reversedCount)
            _merged[n++] = j >= _reversedCount || i < _currentCount && _current[i].Key < _reversed[j].Key ? _current[i++] : _reversed[j++];
        Array.Clear(_reversed, 0, _reversedCount);
        _reversedCount = 0;
        (_current, _merged) = (_merged, _current);
        Array.Clear(_merged, 0, Math.Min(_merged.Length, _currentCount));
        _currentCount = total;
    }

    void AddPair(Collider2D x, Collider2D y, int idX, int idY)
    {
        if (_currentCount == _current.Length) Array.Resize(ref _current, _currentCount * 2);
        var (a, b) = idX < idY ? (x, y) : (y, x);
        long key = ((long)Math.Min(idX, idY) << 32) | (uint)Math.Max(idX, idY);
        _current[_currentCount++] = new Pair { A = a, B = b, Key = key };
    }
}
