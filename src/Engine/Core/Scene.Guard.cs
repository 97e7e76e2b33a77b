using System.Reflection;

namespace Engine.Core;

// Hooks and calls into game code, guarded: an exception is logged with the component and hook, or rethrown in tests.
public sealed partial class Scene
{
    /// <summary>Runs one of a component's own hooks, guarded as <see cref="Guard(Component, string, Action)"/>, without making a delegate for it.</summary>
    internal void Guard(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake:
                    c.Awake();
                    break;
                case Hook.OnEnable:
                    c.OnEnable();
                    break;
                case Hook.OnDisable:
                    c.OnDisable();
                    break;
                case Hook.Start:
                    c.Start();
                    break;
                case Hook.OnDestroy:
                    c.OnDestroy();
                    break;
            }
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportException(c, hook.ToString(), ex);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
        }
    }

    internal void Guard(Component c, string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            ReportException(c, hook, ex);
        }
        catch (TargetInvocationException tie) when (tie.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(tie.InnerException).Throw();
        }
    }

    internal void ReportException(Component c, string hook, Exception ex)
    {
        if (ex is TargetInvocationException { InnerException: { } inner })
        {
            ex = inner;
        }
        if (RethrowExceptions)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(ex).Throw();
        }
        Log.Error($"### Exception in {c.GetType().Name}.{hook} on {c.GameObjectOrNull?.Path}: {ex}");
    }
}

/// <summary>The component hooks the lifecycle runs through <see cref="Scene.Guard(Component, Hook)"/>.</summary>
internal enum Hook
{
    Awake,
    OnEnable,
    OnDisable,
    Start,
    OnDestroy,
}
