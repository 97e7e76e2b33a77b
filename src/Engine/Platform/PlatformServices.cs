using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>Stand-ins for what a phone gives. (Being filled in.)</summary>
public sealed class PlatformServices
{
    public PlatformServices(DataDirectory data, Log log)
    {
    }

    internal void Attach(Scene scene)
    {
    }
}
