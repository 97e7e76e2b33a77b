/*
 * Checks how GameObject.SendMessage delivers a call by method name to the components of one
 * object, and what it returns, logs or throws. The private Receiver supplies an Open method that
 * counts its calls and can fail on demand, while Probe stands for a component without that method.
 * The host's rethrowExceptions flag decides whether a receiver's exception is logged or leaves
 * SendMessage.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tests.Core;

public class MessageTests
{
    [Fact]
    public void SendMessageCallsEveryComponentWithTheMethodEnabledOrNot()
    {
        using var t = new TestHost();
        var o = new GameObject("Door", null, t.Scene);
        var a = o.AddComponent<Receiver>();
        var b = o.AddComponent(new Receiver { Enabled = false }) as Receiver;
        // Probe has no Open method; one component lacking it causes no warning as long as another
        // receives the call.
        o.AddComponent<Probe>();

        Assert.True(o.SendMessage("Open"));

        Assert.Equal(1, a.Opened);
        Assert.Equal(1, b!.Opened);
        Assert.Empty(t.Scene.Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void SendMessageWithNoReceiverWarnsAndReturnsFalse()
    {
        using var t = new TestHost();
        var o = new GameObject("Door", null, t.Scene);
        o.AddComponent<Probe>();

        Assert.False(o.SendMessage("Open"));

        Assert.Contains("Open", Assert.Single(t.Scene.Log.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void AReceiverThatThrowsIsLoggedAndTheOthersStillReceive()
    {
        using var t = new TestHost(rethrowExceptions: false);
        var o = new GameObject("Door", null, t.Scene);
        o.AddComponent(new Receiver { Fail = true });
        var second = o.AddComponent<Receiver>();

        // The result is true although the first receiver throws, and delivery goes on to the
        // second.
        Assert.True(o.SendMessage("Open"));

        Assert.Equal(1, second.Opened);
        var error = Assert.Single(t.Scene.Log.Messages(LogLevel.Error));
        Assert.Contains("Receiver.Open", error);
        Assert.Contains("stuck on purpose", error);
    }

    [Fact]
    public void WithRethrowAReceiversExceptionLeavesAsItself()
    {
        using var t = new TestHost(rethrowExceptions: true);
        var o = new GameObject("Door", null, t.Scene);
        o.AddComponent(new Receiver { Fail = true });

        var ex = Assert.Throws<InvalidOperationException>(() => o.SendMessage("Open"));
        Assert.Equal("stuck on purpose", ex.Message);
    }

    private sealed class Receiver : Component
    {
        public int Opened;

        public bool Fail;

        /// <summary>
        /// Private, so it is reached by name through SendMessage. The count goes up before the
        /// throw, so a failed call counts too.
        /// </summary>
        private void Open()
        {
            Opened++;
            if (Fail)
            {
                throw new InvalidOperationException("stuck on purpose");
            }
        }
    }
}
