using Quarvo.Platform;

// Writes one value of each kind to the store in the given folder, flushes, says so, then writes
// more without flushing and waits to be killed: the test checks what a killed process leaves.
var path = Path.Combine(args[0], SqlitePreferences.FileName);
var preferences = new SqlitePreferences(path);
preferences.SetString("text", args[1]);
preferences.SetInt("integer", int.Parse(args[2]));
preferences.SetFloat("real", float.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
preferences.Save();
preferences.SetString("unflushed", "lost");
Console.WriteLine("flushed");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
