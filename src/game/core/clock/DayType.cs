namespace Quillvane.PelloranGame.Core.Clock;

/// <summary>The weekday of a day: its number modulo 7, Monday for 0.</summary>
public enum DayType { Monday, Tuesday, Wednesday, Thursday, Friday, Saturday, Sunday }
