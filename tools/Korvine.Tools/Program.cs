/*
 * Hands the command line to the verb it names among those registered here.
 */
using System.CommandLine;
using Korvine.Tools;

var tools = new RootCommand("Development tools of Korvine Mersel.")
{
    AutoplayVerb.Create(),
    BenchVerb.Create(),
    CheckVerb.Create(),
    GalleryVerb.Create(),
    GenerateVerb.Create(),
    MonkeyVerb.Create(),
    SigkillVerb.Create(),
};
// The result becomes the process's exit code.
return tools.Parse(args).Invoke();
