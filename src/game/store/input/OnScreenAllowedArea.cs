namespace Quillvane.PelloranGame.Input;

/// <summary>Where on the screen a drag control may be started.</summary>
public enum OnScreenAllowedArea
{
    WholeScreen = 0,
    LeftSide = 1,
    RightSide = 2,
}
