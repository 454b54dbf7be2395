/*
 * Checks how named text assets are looked up below a Resources folder and returned as text. Most
 * cases write files into a memory file system and load them by a name without extension; the last
 * one repeats a load against real files on disk. A name that is missing or not acceptable gives
 * null rather than an exception.
 */
using System.Text;
using PoseClash.Platform.Files;

namespace PoseClash.Platform.Services.Tests.Files;

public sealed class TextResourcesTests
{
    private readonly MemoryFileSystem files = new();
    private readonly PackagedTextResources resources;

    public TextResourcesTests()
    {
        // Built before the folder is made, because the folder's path comes from its Root. The
        // folder is needed since writing into a missing one throws.
        resources = new PackagedTextResources(files);
        files.CreateDirectory(resources.Root + "/Data");
    }

    [Fact]
    public void Root_IsTheResourcesFolderOfTheAssets() => Assert.Equal("/assets/Resources", resources.Root);

    [Theory]
    [InlineData("stages.txt")]
    [InlineData("stages.json")]
    [InlineData("stages")]
    public void Load_FindsTheNameWithOrWithoutExtension(string fileName)
    {
        // One file exists per case, so each spelling has to be found by itself. The asset keeps
        // the name that was asked for, without the extension.
        files.WriteAllText(resources.Root + "/Data/" + fileName, "1,2,3");

        var asset = resources.Load("Data/stages");

        Assert.NotNull(asset);
        Assert.Equal("Data/stages", asset.Name);
        Assert.Equal("1,2,3", asset.Text);
    }

    [Fact]
    public void Load_DropsAByteOrderMark()
    {
        // Puts the three UTF-8 preamble bytes in front of the text; if kept, they would appear as
        // an extra first character.
        files.WriteAllBytes(resources.Root + "/Data/bom.txt", Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("text")).ToArray());

        Assert.Equal("text", resources.Load("Data/bom")!.Text);
    }

    [Fact]
    public void Load_Missing_IsNull() => Assert.Null(resources.Load("Data/none"));

    [Theory]
    [InlineData("../secret")]
    [InlineData("Data/../../secret")]
    [InlineData("/assets/Resources/Data/stages")]
    [InlineData("Data//stages")]
    [InlineData("")]
    public void Load_NameLeavingTheFolder_IsRefused(string name)
    {
        // Both files exist so that null means refusal and not absence: "../secret" would land on
        // /assets/secret.txt, and the doubled slash would collapse to the real stages.txt.
        files.WriteAllText("/assets/secret.txt", "secret");
        files.WriteAllText(resources.Root + "/Data/stages.txt", "ok");

        Assert.Null(resources.Load(name));
    }

    [Fact]
    public void Desktop_ReadsFromTheAssetsFolder()
    {
        var temp = Directory.CreateTempSubdirectory("poseclash-res-").FullName;
        try
        {
            var fs = new DesktopFileSystem(Path.Combine(temp, "data"), Path.Combine(temp, "assets"));
            Directory.CreateDirectory(Path.Combine(temp, "assets", "Resources", "Data"));
            File.WriteAllText(Path.Combine(temp, "assets", "Resources", "Data", "names.txt"), "Ann\nBo");

            Assert.Equal("Ann\nBo", new PackagedTextResources(fs).Load("Data/names")!.Text);
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }
}
