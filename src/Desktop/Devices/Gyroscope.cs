using SDL;
using static SDL.SDL3;

namespace Timberkeep.Desktop.Devices;

/// <summary>The rotation sensor of a tablet or handheld.</summary>
internal static unsafe class Gyroscope
{
    /// <summary>Turns on the sensor events of the first gyroscope, if there is one. SDL closes it when it quits.</summary>
    public static void OpenIfPresent()
    {
        using var sensors = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR) ? SDL_GetSensors() : null;
        for (var i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_GYRO && SDL_OpenSensor(sensors[i]) != null)
                return;
        }
    }
}
