namespace MonsterMarch.Engine;

/// <summary>
/// Hands one step's contact events to the behaviours of both objects. Events are collected before any
/// callback runs, so callbacks may disable or destroy colliders freely; each call checks the receiver first.
/// </summary>
internal static class ContactDispatcher
{
    public static void Deliver(ContactList events, bool exits)
    {
        for (int i = 0; i < events.Count; i++)
        {
            ref readonly var pair = ref events[i];
            DeliverTo(pair.A, pair.IdA, pair.B, pair, exits);
            DeliverTo(pair.B, pair.IdB, pair.A, pair, exits);
        }
    }

    private static void DeliverTo(Collider receiver, int receiverId, Collider other, in ContactPair pair, bool exit)
    {
        if (!IsLive(receiver, receiverId)) return;
        bool solid = !exit && !pair.IsTrigger;
        var collision = solid ? new Collision(other, pair.Contact) : default;
        var components = receiver.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.IsActiveAndEnabled) continue;
            // An earlier callback may have switched this collider off; the rest of its object then hears nothing.
            if (!IsLive(receiver, receiverId)) return;
            try
            {
                if (exit) behaviour.OnTriggerExit(other);
                else if (!solid) behaviour.OnTriggerEnter(other);
                else behaviour.OnCollisionEnter(collision);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{behaviour} touching {other}");
            }
        }
    }

    /// <summary>Still the same enabled collider that took part in the overlap, and not on its way out.</summary>
    private static bool IsLive(Collider collider, int id) =>
        collider.Id == id && collider.IsActiveAndEnabled && !collider.IsLeaving;
}
