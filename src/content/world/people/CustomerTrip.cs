/*
 * Gives a walking body the StoreClient that lets it shop, tied to anchor nodes looked up by name
 * within that body.
 */
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models.People;
using Quillvane.PelloranGame.Store.Customers;

namespace Quillvane.PelloranGame.Content.Scenery.People;

/// <summary>Makes a fresh body from the street a customer: the shopping behaviour, holding things at the body's anchors.</summary>
public sealed class CustomerTrip : IShoppingTrip
{
    /// <summary>
    /// A body that already has a StoreClient keeps it along with its anchors, and only NpcIndex is
    /// overwritten, so equipping it again adds no second component.
    /// </summary>
    public IShopper Equip(Node body, int npcIndex)
    {
        var client = body.GetComponent<StoreClient>();
        if (client == null)
        {
            client = new StoreClient
            {
                BoughtProductParent = Anchor(body, PersonAnchors.BoughtProductParent),
                HandProductPos = Anchor(body, PersonAnchors.HandProductPos),
                MoneyPos = Anchor(body, PersonAnchors.MoneyPos),
                InfoPos = Anchor(body, PersonAnchors.InfoPos),
                Pivot = Anchor(body, PersonAnchors.Pivot),
            };
            body.Add(client);
        }
        client.NpcIndex = npcIndex;
        return client;
    }

    /// <summary>
    /// Yields null rather than throwing when the body has no node of that name.
    /// </summary>
    static Transform? Anchor(Node body, string name) => body.FindDeep(name)?.Transform;
}
