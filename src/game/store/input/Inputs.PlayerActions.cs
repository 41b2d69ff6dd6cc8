/*
 * Gives access to the "Player" map and ties receivers to its two actions. The struct holds only a
 * reference to its Inputs, so separate copies from the Player property share one receiver list.
 * Adding, removing and replacing receivers keep that list in step with the event hooks.
 */
using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Input;

public sealed partial class Inputs
{
    /// <summary>The "Player" map: its two actions and the receivers of their notifications.</summary>
    public readonly struct PlayerActions(Inputs wrapper)
    {
        public InputAction Move => wrapper.m_Player_Move;
        public InputAction Rotate => wrapper.m_Player_Rotate;
        public InputActionMap Get() => wrapper.m_Player;
        public void Enable() => Get().Enable();
        public void Disable() => Get().Disable();
        public bool enabled => Get().Enabled;

        /// <summary>Hooks a receiver to the started, performed and cancelled notifications of both actions, once.</summary>
        public void AddCallbacks(IPlayerActions? instance)
        {
            // A second add would make each notification reach the receiver twice; null is ignored,
            // so SetCallbacks(null) only clears.
            if (instance == null || wrapper.m_PlayerActionsCallbackInterfaces.Contains(instance)) return;
            wrapper.m_PlayerActionsCallbackInterfaces.Add(instance);
            Move.Started += instance.OnMove;
            Move.Performed += instance.OnMove;
            Move.Cancelled += instance.OnMove;
            Rotate.Started += instance.OnRotate;
            Rotate.Performed += instance.OnRotate;
            Rotate.Cancelled += instance.OnRotate;
        }

        public void RemoveCallbacks(IPlayerActions instance)
        {
            if (!wrapper.m_PlayerActionsCallbackInterfaces.Remove(instance)) return;
            Unhook(instance);
        }

        /// <summary>Forgets every receiver, then adds this one.</summary>
        public void SetCallbacks(IPlayerActions? instance)
        {
            // Unhook leaves the list alone, so this loop may call it. The list must be empty
            // before AddCallbacks, which would otherwise skip a receiver already in it.
            foreach (var registered in wrapper.m_PlayerActionsCallbackInterfaces) Unhook(registered);
            wrapper.m_PlayerActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        void Unhook(IPlayerActions instance)
        {
            // Delegates compare by target and method, so these match the ones AddCallbacks hooked;
            // keep both lists alike.
            Move.Started -= instance.OnMove;
            Move.Performed -= instance.OnMove;
            Move.Cancelled -= instance.OnMove;
            Rotate.Started -= instance.OnRotate;
            Rotate.Performed -= instance.OnRotate;
            Rotate.Cancelled -= instance.OnRotate;
        }
    }
}
