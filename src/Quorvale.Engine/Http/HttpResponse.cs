namespace Quorvale.Engine;

/// <summary>A server's whole answer.</summary>
public sealed record HttpResponse(int Code, string Text)
{
    public bool IsOk => Code == 200;
}
