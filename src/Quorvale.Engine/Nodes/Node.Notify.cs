/*
 * Passes a message to a node's components in order, catching failures one by one so that the rest
 * still hear it.
 */
namespace Quorvale.Engine;

public sealed partial class Node
{
    /// <summary>Calls every active component that is a <typeparamref name="TListener"/>, logging any failure.</summary>
    internal void Notify<TListener, TMessage>(TMessage message, Action<TListener, TMessage> call)
    {
        // An index, unlike foreach, tolerates a listener that adds or removes components during
        // the call.
        for (var i = 0; i < components.Count; i++)
        {
            try
            {
                if (components[i] is TListener listener && components[i].IsActive)
                {
                    call(listener, message);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
