using OrbitPop.Engine;

namespace OrbitPop.Tests.Engine;

public class OpenUrlTests
{
    [Theory]
    [InlineData("https://example.org/store?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org; rm -rf ~", false)]
    public void OnlyWebLinksReachTheDesktop(string url, bool opened)
    {
        var handed = new List<string>();
        Application.UrlOpener = link => { handed.Add(link); return true; };
        try
        {
            Assert.Equal(opened, Application.OpenURL(url));
            Assert.Equal(opened ? 1 : 0, handed.Count);
        }
        finally
        {
            Application.UrlOpener = null;
        }
    }
}
