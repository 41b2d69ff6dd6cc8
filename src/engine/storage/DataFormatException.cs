namespace Quillvane.Engine.Storage;

/// <summary>A stored text that is not a whole database, or a value read as a type it does not hold.</summary>
public sealed class DataFormatException(string message, Exception? inner = null) : Exception(message, inner);
