namespace Quillvane.Engine.Input;

/// <summary>
/// How an action reports. A pass-through action reports every change of its value; the game's actions are all of
/// this kind, and the other kinds, kept so that an asset naming them loads, report the same way.
/// </summary>
public enum InputActionType { Value, Button, PassThrough }

/// <summary>Where an action stands: waiting at rest, started when its value leaves zero, performed on each change.</summary>
public enum InputActionPhase { Disabled, Waiting, Started, Performed, Cancelled }
