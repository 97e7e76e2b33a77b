namespace Game;

/// <summary>The device services as the game manager starts and steps them; the device-services manager serves it.</summary>
public interface IDeviceServices
{
    /// <summary>First of the managers the game manager sets up.</summary>
    void Initialize();

    /// <summary>The per-frame task "ModelManager": flick detection.</summary>
    void UpdateTask();
}
