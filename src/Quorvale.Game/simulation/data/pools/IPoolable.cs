/// <summary>An object that <see cref="Pools"/> hands out and takes back.</summary>
public interface IPoolable
{
    /// <summary>The id of the template it was made from.</summary>
    string ID { get; }

    void OnGet();

    void OnReturn();
}
