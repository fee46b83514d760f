using System.CommandLine;
using Korvine.Tools;

var tools = new RootCommand("Development tools of Korvine Mersel.")
{
    BenchVerb.Create(),
    CheckVerb.Create(),
    GalleryVerb.Create(),
    GenerateVerb.Create(),
};
return tools.Parse(args).Invoke();
