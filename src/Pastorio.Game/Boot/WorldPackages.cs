using System.IO.Compression;
using System.Text;
using Pastorio.World.Effects;

namespace Pastorio.Boot;

/// <summary>
/// The world's code-built packages: the unit templates and the generated map of every map kind and
/// season. <see cref="Install"/> registers their builders and pools template-only packages naming
/// them, for a run without downloaded packages (and for tests); a package file of the same name in
/// the data folder is not read once one is pooled.
/// </summary>
public static class WorldPackages
{
    public static void Register(TemplateCatalog catalog)
    {
        UnitTemplates.Register(catalog);
        MapTemplates.Register(catalog);
        EffectTemplates.Register(catalog);
        HudTemplates.Register(catalog);
    }

    public static void Install(ResourceManager resources, TemplateCatalog? catalog = null)
    {
        catalog ??= TemplateCatalog.Shared;
        Register(catalog);
        resources.AddBundle(TemplatePackage(ConstValues.ResourcesName._unit, [.. UnitTemplates.Names, UnitShadowManager.TemplateName], catalog));
        resources.AddBundle(TemplatePackage(EffectManager.PackageName, EffectTemplates.Names, catalog));
        resources.AddBundle(TemplatePackage(HudManager.PackageName, HudTemplates.Names, catalog));
        foreach (var (bundle, asset) in MapTemplates.Packages) resources.AddBundle(TemplatePackage(bundle, [asset], catalog));
    }

    /// <summary>A package that holds only object templates (their builders are in the catalogue).</summary>
    public static AssetPackage TemplatePackage(string name, IReadOnlyList<string> templates, TemplateCatalog catalog)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            var json = new StringBuilder("{\"name\":\"").Append(name).Append("\",\"assets\":[");
            for (var i = 0; i < templates.Count; i++)
            {
                if (i > 0) json.Append(',');
                json.Append("{\"name\":\"").Append(templates[i]).Append("\",\"kind\":\"template\"}");
            }
            json.Append("]}");
            using var s = zip.CreateEntry("manifest.json").Open();
            s.Write(Encoding.UTF8.GetBytes(json.ToString()));
        }
        return AssetPackage.FromBytes(name, buffer.ToArray(), catalog) ?? throw new InvalidOperationException("A template package could not be read back.");
    }
}
