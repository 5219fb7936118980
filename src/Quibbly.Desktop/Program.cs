Console.WriteLine("Quibbly");
