namespace Quorvale.Engine;

/// <summary>What becomes of the loaded scenes when another arrives.</summary>
public enum LoadMode
{
    /// <summary>Every root that is not kept across scenes is destroyed first.</summary>
    Single,
    Additive,
}
