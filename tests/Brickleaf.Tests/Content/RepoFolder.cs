/*
 * Resolves repository paths against the folder that holds Brickleaf.sln, which is searched for
 * once, when the class is first used, and then kept in Root.
 */
using System;
using System.IO;

namespace Brickleaf.Tests.Content
{
    /// <summary>Finds committed files from the test's output folder by walking up to the solution.</summary>
    internal static class RepoFolder
    {
        public static string Root { get; } = Find();

        /// <summary>
        /// System.IO.Path is written in full because this method's own name hides it.
        /// </summary>
        public static string Path(params string[] parts) => System.IO.Path.Combine(Root, System.IO.Path.Combine(parts));

        private static string Find()
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Brickleaf.sln"))) return dir.FullName;
            // Thrown while Root is being initialised, so callers see it wrapped in a
            // TypeInitializationException.
            throw new DirectoryNotFoundException("No folder holding Brickleaf.sln above " + AppContext.BaseDirectory);
        }
    }
}
