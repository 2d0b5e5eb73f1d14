using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Marrowfen.Server;

/// <summary>
/// A connection whose input can be closed while its request is still being answered: what its caller sent after that request, and
/// sends from then on, is thrown away as it comes and never taken for a request, and what the web server read ahead of it is let
/// go. A refusal that waits out its pause closes it first, so that it holds its connection and nothing that the caller pipelines
/// behind it, which the web server would otherwise read ahead into its buffers, as far as a whole body and its head.
/// </summary>
/// <remarks>
/// Thrown away rather than left unread: the transport reads ahead of what is taken whatever is done, and ending its reading ends the
/// connection before its answer is written.
/// </remarks>
internal sealed class ClosableInput : PipeReader, IDuplexPipe
{
    private readonly IDuplexPipe transport;
    private int closed;
    private Task draining = Task.CompletedTask;

    private ClosableInput(IDuplexPipe transport) => this.transport = transport;

    public PipeReader Input => this;

    public PipeWriter Output => transport.Output;

    /// <summary>Puts itself between the connection and its transport, found by the requests on it through their features.</summary>
    public static void Wrap(ConnectionContext connection)
    {
        var input = new ClosableInput(connection.Transport);
        connection.Transport = input;
        connection.Features.Set(input);
    }

    /// <summary>
    /// Takes no more of the connection for a request. Called only while its request is being answered with nothing more of it to be
    /// read, when the web server reads none of the connection either; it ends the connection once that answer is written.
    /// </summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref closed, 1) == 0)
            draining = DrainAsync();
    }

    private async Task DrainAsync()
    {
        try
        {
            while (true)
            {
                var read = await transport.Input.ReadAsync();
                transport.Input.AdvanceTo(read.Buffer.End);
                if (read.IsCompleted || read.IsCanceled)
                    break;
            }
            await transport.Input.CompleteAsync();
        }
        catch (Exception gone) when (gone is InvalidOperationException or ObjectDisposedException or ConnectionResetException)
        {
            // The connection went first.
        }
    }

    private bool IsClosed => Volatile.Read(ref closed) == 1;

    private static ReadResult Ended => new(default, isCanceled: false, isCompleted: true);

    public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default) =>
        IsClosed ? ValueTask.FromResult(Ended) : transport.Input.ReadAsync(cancellationToken);

    public override bool TryRead(out ReadResult result)
    {
        if (IsClosed)
        {
            result = Ended;
            return true;
        }
        return transport.Input.TryRead(out result);
    }

    public override void AdvanceTo(SequencePosition consumed)
    {
        if (!IsClosed)
            transport.Input.AdvanceTo(consumed);
    }

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
    {
        if (!IsClosed)
            transport.Input.AdvanceTo(consumed, examined);
    }

    public override void CancelPendingRead()
    {
        if (!IsClosed)
            transport.Input.CancelPendingRead();
    }

    // Once closed, what drains it completes it, told to stop here.
    public override void Complete(Exception? exception = null)
    {
        if (Interlocked.Exchange(ref closed, 1) == 0)
            transport.Input.Complete(exception);
        else if (!draining.IsCompleted)
            transport.Input.CancelPendingRead();
    }
}
