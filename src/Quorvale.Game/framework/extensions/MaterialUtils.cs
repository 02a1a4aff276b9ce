namespace VLMA.Utility;

/// <summary>Switches a material's integer properties on and off, where it has them.</summary>
public static class MaterialUtils
{
    public static void SetMaterialBool(Material material, string property, bool value)
    {
        if (material.Properties.ContainsKey(property))
        {
            material.Properties[property] = value ? 1 : 0;
        }
    }

    public static void SetMaterialsBoolFromMeshRenderer(MeshRenderer renderer, string property, bool value)
    {
        foreach (var material in renderer.Materials)
        {
            SetMaterialBool(material, property, value);
        }
    }
}
