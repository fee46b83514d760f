using System.CommandLine;
using Korvine.Tools;

var tools = new RootCommand("Development tools of Korvine Mersel.")
{
    CheckVerb.Create(),
    GalleryVerb.Create(),
    GenerateVerb.Create(),
};
return tools.Parse(args).Invoke();
