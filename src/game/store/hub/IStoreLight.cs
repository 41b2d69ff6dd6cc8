namespace Quillvane.PelloranGame.Store.Hub;

/// <summary>A scene light that follows the time of day: its colour temperature in kelvin and its intensity.</summary>
public interface IStoreLight
{
    float ColorTemperature { get; set; }
    float Intensity { get; set; }
}
