using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Interaction.Props;

/// <summary>A trigger that switches an object on or off whenever anything enters it.</summary>
public sealed class ObjectSwitch : Component, ITriggerListener
{
    public Node? ObjectToSwitch { get; set; }
    public bool TurnObject { get; set; }

    public void OnTriggerEnter(Collider other) => ObjectToSwitch?.SetActive(TurnObject);
}
